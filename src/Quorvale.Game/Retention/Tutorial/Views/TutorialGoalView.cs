/*
 * Turns the coach's current goal into a line of speech and, where progress can be counted, a bar.
 * The guide view calls Show on each update while the goal is visible, so the words follow the mine
 * without events.
 */
namespace Quorvale.Game.Retention;

/// <summary>What the guide says between her boxes: the player's goal, and how near it is.</summary>
public sealed class TutorialGoalView : View
{
    readonly Label _words = SpeechBubble.Words();
    readonly Label _count = Ui.Amount(34);
    readonly Slider _bar;

    public TutorialGoalView() => _bar = Ui.Bar(Tone.Gold, _count).Spaced(new Edges(Bottom: 10));

    /// <summary>
    /// The step must be below None: the default case asks for the wanted level, and GetLevelAfter
    /// throws when no later step exists.
    /// </summary>
    public void Show(TutorialCoach coach)
    {
        switch (coach.Goal)
        {
            case TutorialCoach.Aim.BuyShaft:
                Say("buy_shaft");
                break;
            case TutorialCoach.Aim.WakeWorker:
                Say($"{(coach.WorkerToWake is null ? "watch" : "wake")}_{coach.IntroducedWorker?.BuildingType}".ToLowerInvariant());
                break;
            case TutorialCoach.Aim.HireManagers:
                Say("goal_managers", coach.Managers, coach.Buildings.Count);
                break;
            case TutorialCoach.Aim.SaveForManager:
                Say("goal_save_manager", coach.Managers, coach.Buildings.Count);
                break;
            default:
                // Levels count from 0 in the code and from 1 on screen: at FirstIdle the next step
                // begins at level 4, so a shaft of level 1 reads "2 / 5". The shaft can't be null
                // here, or the goal would be BuyShaft.
                Say(coach.Managers == 0 ? "goal_level" : "goal_level_managed", coach.Shaft!.Level + 1, coach.WantedLevel + 1);
                break;
        }
    }

    protected override Widget Build()
    {
        this.BesideTheGuide();
        return SpeechBubble.Around(Ui.Lines(_words.Growing(), _bar));
    }

    void Say(string name, int reached = 0, int wanted = 0)
    {
        _words.SetParameter("GOAL", $"{wanted}");
        _words.Term = "tutorial/" + name;
        // A wanted count of 0 means a goal without a bar, and the return below then also avoids
        // dividing by zero.
        _bar.Active = wanted > 0;
        if (!_bar.Active) return;
        _bar.Value = (float)reached / wanted;
        _count.Text = $"{Math.Min(reached, wanted)} / {wanted}";
    }
}
