namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    /// <summary>The gem price of skipping a wait.</summary>
    public static int GemsCostPerTime(int seconds) =>
        (int)MathF.Floor(Helper_TitleData.GetTitleConstant(GlobalStrings.CONSTANT_GEMS_PER_SECOND) * seconds);
}
