namespace Quorvale.Game.Tests.Mine;

public sealed class SkinAndEffectTests
{
    [Fact]
    public void EveryMineIsDressedInItsOwnContinentTreasureAndMonster()
    {
        using var game = TestGame.Start(Stage.Late);
        foreach (var mine in Helper_TitleData.Mines)
        {
            MineLoadingController.Instance.LoadMine(mine.Number);
            game.Run(1.5f);

            var scene = game.World.Scene;
            // The deepest shaft is added with its inactive parts, since sprites out of sight are
            // otherwise left out of the search.
            var outOfSight = scene.FindAll<BuildingShaftView>()[^1].FindAll<MineSprite>(includeInactive: true);
            // Treasure ends in the mine's number and all else in its continent's: for a mine 7 on
            // continent 2 that would be _7 and _2. A sprite without a picture has no key and fails
            // the match.
            Assert.All(scene.FindAll<MineSprite>().Concat(outOfSight), sprite => Assert.Matches(
                $"^atlas/sprites_continent_{mine.Continent}/.*_{(sprite is TreasureSprite ? mine.Number : mine.Continent)}$",
                sprite.Sprite?.Key));
            Assert.All(scene.FindAll<UnitEnemyView>(includeInactive: true), enemy =>
                Assert.Equal($"library/enemy_{mine.Number}", enemy.Get<SpriteLibrary>()!.Asset?.Key));
            Assert.All(["body", "face", "face_hit"], part => Assert.NotNull(Assets.FindSprite($"library/enemy_{mine.Number}/{part}")));
        }
    }

    [Fact]
    public void EveryIconExistsAndWhatIsUnknownFallsBack()
    {
        using var game = TestGame.Start();
        var (icons, units, monster) = (SpriteManagerMenu.Instance, UnitSpriteManager.Instance, new SpriteLibrary());
        units.SetEnemySpriteLibraryAsset(3, monster);
        game.Step();
        Assert.Equal("library/enemy_3", monster.Asset?.Key);
        // No monster has this number. The library is empty after the first step and must hold
        // monster 0 by the later check, which comes after the five icon groups have each played a
        // frame.
        units.SetEnemySpriteLibraryAsset(99, monster);
        game.Step();
        Assert.Null(monster.Asset);

        AssertDistinct(Enum.GetValues<SkillType>().Where(skill => skill != SkillType.None), icons.SetImageManagerSkill);
        // The last number, 35, has no picture of its own. It still counts as distinct because the
        // fallback differs from the other ten.
        AssertDistinct([10, 20, 30, 40, 50, 60, 70, 80, 90, 1000, 35], icons.SetImageBooster);
        AssertDistinct(Helper_TitleData.Mines.Select(mine => mine.GoldType).Distinct(), icons.SetImageGold);
        AssertDistinct(Helper_TitleData.Mines.Select(mine => mine.Number), icons.SetImageMineResource);
        AssertDistinct(Enum.GetValues<DeluxeUpgradeType>().Where(stat => stat != DeluxeUpgradeType.None), icons.SetImageBuildingStat);
        Assert.Equal("library/enemy_0", monster.Asset?.Key);
        // The female manager asset for 3 falls back to number 0, whereas the male portrait 3
        // exists.
        Assert.Equal("library/manager_female_0", units.GetManagerAsset(1, 3)?.Key);
        Assert.Equal("portraits/manager_male_3", units.GetManagerPortrait(0, 3)?.Key);

        void AssertDistinct<T>(IEnumerable<T> values, Action<T, Image> set)
        {
            // The list is built before the step, so every request is made first and all the images
            // share the same frame.
            var images = values.Select(value => new Image().Set(image => set(value, image))).ToList();
            game.Step();
            // Missing sprites are dropped and equal ones merged, so a gap as well as a duplicate
            // makes the count fall short.
            Assert.Equal(images.Count, images.Select(image => image.Sprite).OfType<Sprite>().Distinct().Count());
        }
    }

    [Fact]
    public void AnIconWithoutAPictureOfItsOwnShowsTheStandIn()
    {
        using var game = TestGame.Start();
        var (skill, booster, earlier) = (new Image(), new Image(), game.Log.Errors.Count());

        SpriteManagerMenu.Instance.SetImageManagerSkill(SkillType.None, skill);
        SpriteManagerMenu.Instance.SetImageBooster(35, booster);
        game.Step();

        Assert.Equal("icons/skill_shaft_load", skill.Sprite?.Key);
        Assert.Equal("icons/booster_fallback", booster.Sprite?.Key);
        // Errors from the start of the game are skipped. The two unknown values together may add
        // just one.
        Assert.Equal(["GetIcon not found..."], game.Log.Errors.Skip(earlier));
    }

    /// <summary>
    /// The number of icons follows the amount only up to a limit: 40 gems send three and 1e30
    /// experience sends seven. Experience of 3.9 is cut to three, and gold sends three without
    /// using the amount.
    /// </summary>
    [Theory]
    [InlineData("gems", 2, 2)]
    [InlineData("gems", 40, 3)]
    [InlineData("experience", 3.9, 3)]
    [InlineData("experience", 1e30, 7)]
    [InlineData("gold", 0, 3)]
    public void AFewIconsFlyToTheTopBarAndAreGoneInTime(string kind, double amount, int count)
    {
        using var game = TestGame.Start();
        var origin = game.Find<NewShaftButton>();
        if (kind == "gems") GemSpawnerController.Instance.Spawn(origin, (int)amount);
        else if (kind == "gold") GoldSpawnerController.Instance.SpawnGold();
        else ExpSpawnerController.Instance.Spawn(origin, amount);
        // Collected before the run, because the icons are destroyed at its end and could no longer
        // be found.
        var icons = game.FindAll<Coin>();

        game.Run(1.25f);

        Assert.Equal(count, icons.Count);
        Assert.All(icons, icon => Assert.True(icon is { IsDestroyed: true, Position.Y: < 170 }));
    }

    [Fact]
    public void AMotionPausesWhileDisabledAndReplaysFromItsBeginning()
    {
        using var game = TestGame.Start();
        var node = game.World.Scene.Root.Add(new Node().At(10, 0).With(new MotionTutorialFromLeft()));
        game.Step(3);
        var early = node.Position.X;

        node.Active = false;
        game.Run(1);
        Assert.Equal(early, node.Position.X);
        node.Active = true;
        game.Step(3);
        // Three frames after being enabled again the node is exactly where it was after the first
        // three. Had the motion resumed, it would be further along.
        Assert.Equal(early, node.Position.X);
        game.Run(1);
        Assert.Equal(10, node.Position.X);
    }
}
