/*
 * Builds a shaft's monster from the parts of a sprite library and animates it with two clips,
 * Breathe for idling and Flinch for a blow. Both pass their numbers to Bend, which deforms the
 * body and swings the limbs. Each also sets all four visibilities, so neither depends on where the
 * other stopped. The skin and the sprite order are set once, in OnStart.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A shaft's monster. One rig suits them all: it breathes, sways its limbs, and drops loot when struck.</summary>
public sealed class UnitEnemyView : Node
{
    /// <summary>
    /// Starts at 0.3, so the blow shows from the first frame, peaks at 0.14 and then swings past
    /// rest to the other side before it settles.
    /// </summary>
    static readonly Curve Recoil = new((0, 0.3f), (0.14f, 1), (0.55f, -0.35f), (0.8f, 0.12f), (1, 0));

    readonly SpriteLibrary _spriteLibrary = new();
    readonly SpriteNode _star = new SpriteNode("mine/hit_star", MineOrder.Effect) { Visible = false }.AtPx(-62, -78);
    readonly SpriteNode _loot = new SpriteStorageClump { SortingOrder = MineOrder.Effect, Visible = false }.Scaled(0.8f);
    readonly SpriteNode _face, _faceHit;
    readonly Node _unitSprites = new();
    readonly Node _body, _back, _front;

    public UnitEnemyView()
    {
        (_face, _faceHit) = (_spriteLibrary.Part("face"), _spriteLibrary.Part("face_hit"));
        _back = Joint(50, -70, _spriteLibrary.Part("back"));
        _front = Joint(-55, -50, _spriteLibrary.Part("front"));
        _body = new Node().With(_back, _spriteLibrary.Part("body"), _face, _faceHit, _front);
        var shadow = Humanoid.Shadow().Set(shadow => shadow.Scale = new Vector2(2.3f, 1.2f));
        this.With(_unitSprites.With(shadow, _body), _star, _loot);

        var animator = new Animator(
            new Clip(UnitAnimations.Idle, 1.9f, Breathe),
            new Clip(UnitAnimations.Struck, 0.42f, Flinch) { Loops = false });
        Anim = new UnitAnimations(animator);
        this.With(_spriteLibrary, animator, Anim);
    }

    public UnitAnimations Anim { get; }

    protected override void OnStart()
    {
        AdjustSpriteOrder();
        SetSkin();
    }

    /// <summary>
    /// The star and the loot lie outside _unitSprites and keep their own place at MineOrder.Effect.
    /// </summary>
    void AdjustSpriteOrder() => _unitSprites.InOrder(MineOrder.Enemy);

    void SetSkin() => UnitSpriteManager.Instance.SetEnemySpriteLibraryAsset(MineController.Instance.Number, _spriteLibrary);

    void Breathe(float phase)
    {
        Bend(0.035f * Pose.Wave(phase), lean: 0, limbs: 8 * Pose.Wave(phase + 0.2f));
        (_face.Visible, _faceHit.Visible, _star.Visible, _loot.Visible) = (true, false, false, false);
    }

    void Flinch(float phase)
    {
        // The star is gone at 0.4, the hurt face at 0.7 and the loot at the end. The loot flies
        // left in an arc: at phase 0.5 it is at (-135, -205), and it comes back down to -120 at
        // 190 pixels from its start.
        var recoil = Recoil.At(phase);
        Bend(-0.11f * recoil, lean: -5 * recoil, limbs: 20 * recoil);
        (_face.Visible, _faceHit.Visible, _star.Visible, _loot.Visible) = (phase >= 0.7f, phase < 0.7f, phase < 0.4f, phase < 1);
        (_star.Scale, _star.Rotation) = (new Vector2(0.5f + 0.7f * Ease.OutBack.At(phase * 4)), 90 * phase);
        (_loot.Position, _loot.Rotation) = (Px(-40 - 190 * phase, -120 - 340 * phase * (1 - phase)), 300 * phase);
    }

    /// <summary>
    /// A stretch narrows the body as it lengthens it, and a negative one does the reverse: -0.11
    /// gives a height of 0.89 and a width of about 1.08.
    /// </summary>
    void Bend(float stretch, float lean, float limbs)
    {
        (_body.Scale, _body.Rotation) = (new Vector2(1 - stretch * 0.7f, 1 + stretch), lean);
        (_back.Rotation, _front.Rotation) = (limbs, -limbs);
    }
}
