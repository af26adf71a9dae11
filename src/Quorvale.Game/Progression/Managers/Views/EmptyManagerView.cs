/*
 * Turns a click on the vacant place into a request for the manager menu of the building given to
 * Initialize. A click before Initialize is logged as an error and requests nothing.
 */
namespace Quorvale.Game.Progression;

/// <summary>The vacant manager's place of a building.</summary>
public sealed class EmptyManagerView : Component
{
    public BuildingInstance? BuildingInstance { get; private set; }

    public void Initialize(BuildingInstance building) => BuildingInstance = building;

    public void Click()
    {
        if (BuildingInstance is not { } building)
        {
            Log.Error("BuildingInstance is null...");
            return;
        }
        Log.Info($"EmptyManagerView clicked - Id={building.Id}, Type={building.BuildingType}");
        MenuDialogsController.Instance.RequestManager(building);
    }
}
