/*
 * Fills one overview row with a building's name, level and flow. Initialize always writes a shaft
 * name, so a row for another building needs SetName afterwards.
 */
namespace Quorvale.Game.Mine;

/// <summary>One building in the overview; grey for a shaft that isn't bought yet.</summary>
public sealed class OverviewShaftTemplate(string icon) : View
{
    static readonly Color NotBought = new(0.5f, 0.5f, 0.5f);

    readonly Image _icon = Ui.Icon(icon);
    readonly Label _name = Ui.Amount(38).Left(), _level = Ui.Amount(34), _flow = Ui.Amount(38).Right();

    public void Initialize(int count, BuildingInstance? building)
    {
        // An unbought shaft has no definition of its own, so the shared shaft definition supplies
        // its maximum.
        var definition = building?.BuildingDefinition ?? Helper_TitleData.ShaftDefinition;
        SetName($"{ScriptLocalization.building.shaft} {count + 1}");
        // Levels count from 0 but show from 1: level 9 of Max 99 reads "10/100". Without a
        // building the sum is null and becomes 0.
        _level.Text = $"{building?.Level + 1 ?? 0}/{definition.Max + 1}";
        _flow.Text = BuildingStat.PerSecond(building?.GetFlow(MineController.Instance.MineInstance, 0, false) ?? 0);
        _name.Color = _level.Color = _flow.Color = building is null ? NotBought : Color.White;
        _icon.Alpha = building is null ? 0.35f : 1;
    }

    public void SetName(string name) => _name.Text = name;

    protected override Widget Build() =>
        Ui.Showcase(Ui.Row(_icon, _name.Growing(), _level.Wide(210), _flow.Wide(220))).Padded((20, 10));
}
