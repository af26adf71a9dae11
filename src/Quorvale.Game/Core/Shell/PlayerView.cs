/*
 * Shows the player's profile as a popup: name, level, experience, the next four level rewards and
 * a grid of statistics. Build only lays out labels that already exist, and UpdateValues fills them
 * all. It runs on Initialize, before each Open and when the player's name changes, so other
 * figures do not move while the popup stays open.
 */
namespace Quorvale.Game.Core;

/// <summary>The player's name, level, next rewards and statistics.</summary>
public sealed class PlayerView : PopupBase
{
    /// <summary>
    /// A new statistic needs only a new row here: its label, its card and its refresh all follow
    /// from this table.
    /// </summary>
    static readonly (string Icon, string Term, Func<Statistics, string> Value)[] Rows =
    [
        ("upgrade_arrow", "buildings_upgraded", s => $"{s.BuildingsUpgraded}"),
        ("gold_standard", "total_gold_spent", s => s.TotalGoldSpent.GetDisplayNumber()),
        ("crown", "highest_gold_spent", s => s.HighestGoldSpent.GetDisplayNumber()),
        ("clock", "offline_gold", s => s.TotalOfflineGoldCollected.GetDisplayNumber()),
        ("instagold_0", "instant_gold", s => s.TotalGoldFromInstagold.GetDisplayNumber()),
        ("booster_2", "boosters_used", s => $"{s.CountBoostersUsed}"),
        ("boost", "highest_multiplier", s => s.HighestBoosterMulti.ToText()),
        ("ads", "videos_watched", s => $"{s.VideosWatched}"),
        ("manager", "managers", s => $"{s.CountManagers}"),
        ("building_shaft", "shaft_workers", s => $"{s.CountUnitsShaft}"),
        ("building_elevator", "elevator_workers", s => $"{s.CountUnitsElevator}"),
        ("building_warehouse", "warehouse_workers", s => $"{s.CountUnitsWarehouse}"),
    ];

    readonly Label _levelText = Ui.Amount(72);
    readonly Label _nameText = Ui.Heading().Left().Literally();
    readonly Label _expProgressText = Ui.Text();
    readonly Label _expValueText = Ui.Amount(30);
    readonly Slider _expSlider = Ui.Bar(Tone.Blue);
    /// <summary>
    /// One label for each row, paired by position in both Build and UpdateValues, so the order must
    /// stay the same as in Rows.
    /// </summary>
    readonly Label[] _statisticTexts = [.. Rows.Select(_ => Ui.Text())];
    readonly PlayerNextReward[] _playerNextRewards = [new(), new(), new(), new()];

    /// <summary>
    /// Hides the base method rather than overriding it. A call through a PopupBase variable would
    /// open the popup without refreshing the values.
    /// </summary>
    public new void Open()
    {
        UpdateValues();
        base.Open();
    }

    public void Initialize() => UpdateValues();

    public void ChangePlayerName() => Helper_PlayerData.RequestSetPlayerName();

    protected override Widget Build() =>
        Ui.Popup("menu/player", Close,
            Ui.Well(Ui.Row(
                Ui.Icon("shield", 180).With(_levelText.Spaced(new Edges(36, 0, 36, 16))),
                Ui.Column(
                    Ui.Row(_nameText.Growing(), Ui.IconButton(Tone.Blue, "pencil", ChangePlayerName)),
                    Ui.Row(_expSlider.With(_expValueText).Growing(), _expProgressText)).Growing())),
            Ui.Heading("statistics/next_rewards"),
            Ui.Row(_playerNextRewards),
            Ui.Heading("statistics/title"),
            Ui.Scroll(Ui.Grid(2, Rows.Zip(_statisticTexts, (statistic, value) =>
                Ui.Card(Ui.Row(Ui.Icon(statistic.Icon), Ui.Lines(Ui.Caption("statistics/" + statistic.Term).Left(), value.Left()).Growing()))))));

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnPlayerNameUpdated, _ => UpdateValues());

    void UpdateValues()
    {
        var (level, progress) = (Helper_PlayerLevel.GetLevel(), Helper_PlayerLevel.GetExpProgress());
        // Levels count from zero inside and from one on screen.
        _levelText.Text = $"{level + 1}";
        _expSlider.Value = progress;
        // The text goes in steps of ten while the bar keeps the exact share: 0.57 becomes 5.7,
        // then 6, and reads "60%".
        _expProgressText.Text = $"{MathF.Round(progress * 10) * 10:0}%";
        _expValueText.Text = $"{Helper_PlayerLevel.GetExp().GetDisplayNumber()}/{Helper_PlayerLevel.GetExpNextLevel().GetDisplayNumber()}";
        // A null or empty name falls back to the localized placeholder.
        _nameText.Text = Helper_PlayerData.GetFormattedPlayerName() is { Length: > 0 } name ? name : ScriptLocalization.player.name;

        foreach (var (statistic, text) in Rows.Zip(_statisticTexts))
            text.Text = statistic.Value(Helper_Statistics.PlayerStatistics);

        // With an inner level of 4, shown as 5, the slots look up the values 5 to 8, and their
        // cards read 6 to 9.
        foreach (var (index, slot) in _playerNextRewards.Index())
        {
            var definition = Helper_Achievements.GetAchievementDefinitionByValue(Helper_Achievements.PlayerLevelAchievementBaseId, level + 1 + index);
            // Where no achievement is defined for a level, the slot is hidden.
            slot.Active = definition is not null;
            if (definition is not null)
                slot.Initialize(definition);
        }
    }
}
