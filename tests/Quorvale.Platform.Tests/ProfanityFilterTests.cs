/*
 * Checks that the matches ProfanityFilter lists for a name agree with its three yes-or-no checks
 * taken together: where the list is empty, none of the three may object.
 */
namespace Quorvale.Platform.Tests;

public class ProfanityFilterTests
{
    [Theory]
    [InlineData("Sh1tLord", "shit")]
    [InlineData("s.h.í.t", "shit")]
    [InlineData("BigAss", "ass")]
    [InlineData("a$$", "ass")]
    [InlineData("LOUDLY", "LOUDLY")]
    [InlineData("gold.com", "gold.com")]
    [InlineData("www.shit", "shit www.")]
    [InlineData("Classy", "")]
    [InlineData("Grapes99", "")]
    [InlineData("Scunthorpe", "")]
    [InlineData("Mr.Cole", "")]
    [InlineData("DJ_Ada", "")]
    public void FindsDisguisedOffencesAndLeavesHarmlessNamesAlone(string name, string matches)
    {
        Assert.Equal(matches, string.Join(' ', ProfanityFilter.GetAllMatches(name)));
        Assert.Equal(matches != "",
            ProfanityFilter.ContainsBadWords(name) || ProfanityFilter.HasOffendingCapitalization(name) || ProfanityFilter.ContainsDomain(name));
    }

    [Fact]
    public void TakesEveryCodeUnitEvenWhereItIsNoCharacter()
    {
        // The counter is an int, as a char would wrap from 65,535 to 0 and never end the loop.
        // Lone surrogates are among the values.
        for (var unit = 0; unit <= char.MaxValue; unit++)
            Assert.True(ProfanityFilter.ContainsBadWords($"{(char)unit}shit"));
    }
}
