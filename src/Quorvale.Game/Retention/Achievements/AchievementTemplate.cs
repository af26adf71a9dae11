/*
 * Draws one achievement step as a row with its name, first reward and either a progress bar or a
 * collect button. Initialize may run again on the same row: bar, button and colour are refreshed
 * each time, but name, icon and reward tile only when the step changes. Click hands the step to
 * Helper_Achievements.Collect, whose update event leads the open dialog to refresh its rows.
 */
namespace Quorvale.Game.Retention;

/// <summary>The row of one step: its progress, or once it is finished the button that collects it.</summary>
public sealed class AchievementTemplate : View
{
    readonly Panel _background = Ui.Card().Padded((16, 10));
    readonly Image _typeIcon = Ui.Icon(size: 80);
    readonly Label _nameText = Ui.Text().Left();
    readonly Label _sliderText = Ui.Amount(32);
    readonly Widget _positionReward = Ui.Stack().Sized(150);
    readonly Slider _slider;
    readonly Button _buttonCollect;

    /// <summary>
    /// Built here because field initializers can't refer to _sliderText or Click.
    /// </summary>
    public AchievementTemplate()
    {
        _slider = Ui.Bar(Tone.Blue, _sliderText);
        _buttonCollect = Ui.SmallButton(Tone.Green, "achieve/collect", Click);
    }

    public AchievementProgress? Progress { get; private set; }

    public void Initialize(AchievementProgress progress)
    {
        // A step without a definition has no target to measure against, so the row keeps what it
        // showed.
        if (progress.AchievementDefinition is not { } definition) return;
        // True on first use as well, since a null Progress never equals an id.
        var isNew = Progress?.Id != progress.Id;
        Progress = progress;
        // The cast keeps the fraction: 15 of 20 gives 0.75, where whole numbers would give 0.
        _slider.Value = progress.Value / (float)definition.Value;
        _sliderText.Text = $"{progress.Value}/{definition.Value}";
        (_buttonCollect.Active, _slider.Active) = (progress.Completed, !progress.Completed);
        _background.Color = progress.Completed ? Palette.Row.Mix(Tone.Gold.Light, 0.6f) : Palette.Row;
        if (!isNew) return;
        // A type that has no entry in Describe leaves the name and icon untouched.
        if (Describe(definition.Type) is var (name, icon))
        {
            // Steps count from 0, so level 2 is passed on as 3.
            _nameText.Text = $"{name} {Helper_General.ToRoman(progress.Level + 1)}";
            _typeIcon.Show(icon);
        }
        CreateReward();
    }

    public void CreateReward()
    {
        // Removes the previous step's tile, which would otherwise stay under the new one.
        _positionReward.Clear();
        // Only the first reward gets a tile; an empty list leaves the place blank.
        if (Progress?.AchievementDefinition?.Rewards is [var first, ..])
            Helper_Rewards.CreateRewardObject(first, _positionReward, 0.75f);
    }

    public void Click()
    {
        if (Progress is null)
        {
            Log.Error("AchievementProgress is null...");
            return;
        }
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.ExecuteCloudScript);
        Helper_Achievements.Collect(Progress);
    }

    protected override Widget Build() =>
        _background.With(Ui.Row(
            Ui.Medallion(_typeIcon, 108),
            Ui.Lines(_nameText, Ui.Stack(_slider, _buttonCollect.Wide(300).Aligned(Align.Start)).Tall(92).Spaced((0, 6))).Growing(),
            _positionReward));

    static (string Name, string Icon)? Describe(AchievementType type) => type switch
    {
        AchievementType.BuildingUpgradesShaft => (ScriptLocalization.achieve.upgrade_shafts, "icons/building_shaft"),
        AchievementType.BuildingUpgradesElevator => (ScriptLocalization.achieve.upgrade_elevators, "icons/building_elevator"),
        AchievementType.BuildingUpgradesWarehouse => (ScriptLocalization.achieve.upgrade_warehouses, "icons/building_warehouse"),
        _ => null,
    };
}
