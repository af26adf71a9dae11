/*
 * Draws the random traits of a manager and turns them into the two forms the game uses.
 * CreateManagerProgress makes the record, and CreateManagerInstance builds the runtime object from
 * such a record, drawing whatever it lacks. Rarity decides the age range and skill, gender the
 * skin and name pool. The last methods map a rarity to its label and colour.
 */
using System.Collections.Immutable;

namespace Quorvale.Game.Progression;

// Who a new manager is.
public static partial class Helper_Managers
{
    /// <summary>
    /// Common is 0 and has no constant; the switches treat whatever is not Rare or Epic as common.
    /// GenerateSkill adds these numbers to skill ids, so changing them would select other skills.
    /// </summary>
    public const int Rare = 1, Epic = 2;

    const int Male = 0, Female = 1;

    /// <summary>Draws a new manager and gives it the mine's next number. The record is in no list yet.</summary>
    public static UnitProgress CreateManagerProgress(int unitId, MineInstance mineInstance)
    {
        Log.Info($"<color=purple><i>CreateManagerProgress</i></color> - UnitId={unitId}");
        // An unknown id gives None: the manager then gets number -1, no counter moves, and the
        // skill comes from the same ids as a shaft manager's.
        var type = Helper_TitleData.GetManagerDefinition(unitId)?.BuildingType ?? BuildingType.None;
        int rarity = GenerateRarity(), gender = GenerateGender();
        // Creating a record uses up a number, since the counter in the mine's progress is raised
        // after it is read: at 4, the manager gets 4 and the mine keeps 5. Without progress for
        // the mine the number is -1.
        return new UnitProgress
        {
            ManagerId = unitId,
            Rarity = rarity,
            Gender = gender,
            Skin = GenerateSkin(gender),
            Age = GenerateAge(rarity),
            Name = GenerateName(gender),
            Skill = GenerateSkill(rarity, type),
            Number = (Helper_Mines.GetMineProgress(mineInstance.Number), type) switch
            {
                ({ } mine, BuildingType.Shaft) => mine.ManagerNumberShaft++,
                ({ } mine, BuildingType.Elevator) => mine.ManagerNumberElevator++,
                ({ } mine, BuildingType.Warehouse) => mine.ManagerNumberWarehouse++,
                _ => -1,
            },
        };
    }

    /// <summary>Also completes, in place, a record from a save that had no ages, names or skills.</summary>
    public static UnitInstance CreateManagerInstance(UnitProgress record)
    {
        var definition = Helper_TitleData.GetManagerDefinition(record.ManagerId);
        var type = definition?.BuildingType ?? BuildingType.None;
        // Zero and empty mean "not set"; drawn ages start at 18 and skill ids at 10, so they can't
        // be mistaken for it. The draws go into the record so that a later instance made from it
        // has the same traits.
        if (record.Age == 0) record.Age = GenerateAge(record.Rarity);
        if (string.IsNullOrEmpty(record.Name)) record.Name = GenerateName(record.Gender);
        // For an epic elevator manager this draws 42, 52 or 62: base 40, plus 0, 10 or 20, plus 2
        // for the rarity.
        if (record.Skill == 0) record.Skill = GenerateSkill(record.Rarity, type);
        // Number, age, skill timestamp and the like are copied, so a later change must be written
        // to both objects, as SetSkillTimestamp does. Skill is looked up by id and is null when
        // the title data lacks it.
        return new UnitInstance
        {
            Id = RuntimeIds.Next(),
            UnitId = record.ManagerId,
            UnitDefinition = definition,
            UnitType = definition?.UnitType ?? UnitType.Manager,
            BuildingType = type,
            Number = record.Number,
            Name = record.Name,
            Age = record.Age,
            Gender = record.Gender,
            Skin = record.Skin,
            Rarity = record.Rarity,
            Skill = GetManagerSkill(record.Skill),
            SkillTimestamp = record.SkillTimestamp,
        };
    }

    /// <summary>The id of the kind of manager that runs such buildings, or -1 when the title data has none.</summary>
    public static int GetRandomManager(BuildingType buildingType) =>
        Helper_TitleData.GetAllManagerDefinitions(buildingType).FirstOrDefault()?.UnitId ?? -1;

    /// <summary>
    /// The upper bound of Range is exclusive, as the indexing in GenerateName relies on, so this
    /// gives 0, 1 or 2.
    /// </summary>
    public static int GenerateRarity() => Chance.Range(0, 3);

    public static int GenerateGender() => Chance.Range(0, 2);

    /// <summary>
    /// Gives 0 to 3 for a male manager and 0 to 2 otherwise, so the gender must be drawn first.
    /// </summary>
    public static int GenerateSkin(int gender) => Chance.Range(0, gender == Male ? 4 : 3);

    /// <summary>
    /// Rare gives 30 to 49, epic 50 to 69 and common 18 to 29, so the ranges never overlap.
    /// </summary>
    public static int GenerateAge(int rarity) =>
        rarity switch { Rare => Chance.Range(30, 50), Epic => Chance.Range(50, 70), _ => Chance.Range(18, 30) };

    public static string GenerateName(int gender)
    {
        static string Draw(ImmutableArray<string> pool) => pool[Chance.Range(0, pool.Length)];
        return $"{Draw(gender == Female ? ManagerNames.Female : ManagerNames.Male)} {Draw(ManagerNames.Surnames)}";
    }

    /// <summary>Each building type has three skills, ten ids apart, and each comes in the three rarities.</summary>
    public static int GenerateSkill(int rarity, BuildingType buildingType) =>
        buildingType switch { BuildingType.Elevator => 40, BuildingType.Warehouse => 70, _ => 10 }
        + 10 * Chance.Range(0, 3) + (rarity is Rare or Epic ? rarity : 0);

    public static string GetRarityLocalization(int rarity) => rarity switch
    {
        Rare => ScriptLocalization.manager.rarity_rare,
        Epic => ScriptLocalization.manager.rarity_epic,
        _ => ScriptLocalization.manager.rarity_common,
    };

    public static Color GetRarityColor(int rarity) =>
        rarity switch { Rare => GlobalStrings.COLOR_RARE, Epic => GlobalStrings.COLOR_EPIC, _ => GlobalStrings.COLOR_COMMON };
}
