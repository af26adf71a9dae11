namespace Quorvale.Game.Core;

/// <summary>Keeps at most one of the boxes below it open.</summary>
public sealed class ExpandableBoxManager : Component
{
    public void ExpandAll(bool expand) => Node.FindAll<ExpandableBox>().ForEach(box => box.ExpandBox(expand));

    public void ForceUpdate() => Node.Scene?.UpdateLayout();

    protected override void OnEnable() => ExpandAll(false);
}
