/*
 * Queues reward tiles and reveals them one at a time in a popup. Open builds a hidden tile for
 * each reward and appends it to _clones, and every tap runs ShowNext. While entries are left,
 * ShowNext starts the Reveal routine, which waits briefly and then shows the entry at _counter.
 * Once the list is used up, ShowNext raises the achievement-updated event and closes.
 */
namespace Quorvale.Game.Progression;

/// <summary>Presents granted rewards one at a time. A tap anywhere moves on, and only the last tap closes it.</summary>
public sealed class RewardGainedView : PopupBase
{
    const float RevealDelay = 0.1f;
    const float TileScale = 2.5f;

    readonly Widget _positionIcon = new();
    readonly Widget _container = new();
    readonly Label _name = Ui.Lettering().InSize(56);
    readonly Label _description = Ui.Lettering().InSize(38).InColor(Tone.Gold.Light).Wrapping();
    readonly List<(Tile Tile, CustomReward Reward)> _clones = [];
    readonly SoundPlayer _sound = new(Sounds.Reward) { PlayOnEnable = false };
    Routine? _reveal;
    /// <summary>
    /// Index in _clones of the next reward to reveal. Reveal advances it only after its delay.
    /// </summary>
    int _counter;

    protected override bool ClosesOnCloseDialog => false;

    /// <summary>Rewards that arrive while others are on show take their turn after those.</summary>
    public void Open(List<CustomReward> rewardList)
    {
        Log.Info("Open RewardGainedView - " + rewardList.Count);
        var wasOpen = IsOpen;
        // An open popup keeps its queue and position: with three tiles queued and one seen, two
        // new ones land at indexes 3 and 4.
        if (!wasOpen) Reset();
        foreach (var reward in rewardList)
        {
            Log.Info("Generate " + reward.RewardType);
            // A reward that yields no tile is left out, so if none yields one, ShowNext below
            // closes the popup straight away.
            if (Helper_Rewards.CreateRewardObject(reward, _positionIcon, TileScale) is { } tile)
                _clones.Add((tile.WithoutGround().Hidden(), reward));
        }
        Open();
        if (!wasOpen) ShowNext();
    }

    public void ShowNext()
    {
        // A quick second tap must not skip a reward that the player has not seen yet.
        if (_reveal is { IsRunning: true })
            return;

        if (_counter < _clones.Count)
        {
            Log.Info("ShowNext");
            _reveal = RoutineHandler.StartStaticRoutine(Reveal());
            return;
        }

        Log.Info("Close RewardGainedView");
        Helper_MenuEvents.RaiseAchievementUpdatedEvent();
        Close();
    }

    protected override Widget Build() =>
        Ui.Stack(
            Ui.Backdrop().With(new Panel(Palette.Shade)),
            Ui.Tappable(ShowNext).Named("next").Set(button => button.IsCancel = true),
            Ui.Column(
                Ui.Ribbon(Ui.Title("reward/title")),
                Ui.Stack(_container.With(
                    Ui.Rays(1000).Set(rays => (rays.Tint, rays.Alpha) = (Tone.Gold.Base, 0.75f)),
                    _positionIcon,
                    Ui.Lines(_name, _description).Aligned(Align.Fill, Align.End).Spaced((80, 0)))
                        .With(new MotionRewardContainer(), _sound)).Tall(900),
                Ui.Lettering("reward/continue").InSize(40).Spaced((0, 60))).Aligned(Align.Fill, Align.Center));

    void Reset()
    {
        // A routine still waiting out its delay would otherwise wake up and index into the emptied
        // list.
        _reveal?.Stop();
        _positionIcon.Clear();
        _clones.Clear();
        (_counter, _container.Active) = (0, false);
    }

    IEnumerable<WaitFor> Reveal()
    {
        _container.Active = false;
        // Hides the tile of the previous reward too, since all of them sit in _positionIcon.
        _clones.ForEach(clone => clone.Tile.Active = false);
        yield return WaitFor.Seconds(RevealDelay);

        var (tile, reward) = _clones[_counter++];
        // Gems take a fixed term instead of one built from the item id; a missing term leaves the
        // label empty.
        _name.Text = reward.RewardType == RewardType.Gems ? ScriptLocalization.shop.gems : Terms.Get($"shop/{reward.ItemId}") ?? "";
        _description.Text = Terms.Get($"shop/{reward.ItemId}_description") ?? "";
        tile.Active = _container.Active = true;
        _sound.Play();
    }
}
