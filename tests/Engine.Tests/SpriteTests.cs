/*
 * Checks what a sprite reads from the root tag of its SVG text: size, stretch border and
 * roundness. Each row puts its attributes into a small picture and compares all three results at
 * once.
 */
using System.Globalization;

namespace Huegate.Engine.Tests;

public sealed class SpriteTests
{
    // The root tag's attributes, then the size, the border (left right top bottom) and whether it is round.
    [Theory]
    [InlineData("""width="100" height="50" """, 100, 50, "0 0 0 0", false)]
    [InlineData("""viewBox="0 0 60 40" """, 60, 40, "0 0 0 0", false)]
    [InlineData("""width="0" height="0" viewBox="-1.5 2 30 .5" """, 30, 0.5f, "0 0 0 0", false)]
    [InlineData("""width="10" width="20" height="5" """, 10, 5, "0 0 0 0", false)]
    [InlineData("""data-width="7" width = '3' height="4" """, 3, 4, "0 0 0 0", false)]
    [InlineData("""width="8" height="8" data-slice="1 2 3 4" """, 8, 8, "4 2 1 3", false)]
    [InlineData("""width="8" height="8" data-slice="1 2 3" """, 8, 8, "0 0 0 0", false)]
    [InlineData("""width="8" height="8" data-round='true' """, 8, 8, "0 0 0 0", true)]
    [InlineData("""width="8" height="8" data-round="false" """, 8, 8, "0 0 0 0", false)]
    public void The_root_tag_gives_the_size_the_border_and_the_roundness(string attributes, float width, float height, string border, bool isRound)
    {
        // The inner rect carries its own size, slice and round marks as decoys: a reader that
        // looks past the root tag would return a border of 9 or a round sprite.
        var sprite = Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}><rect width="1" height="1" data-slice="9 9 9 9" data-round="true"/></svg>""");

        // The expected border is in the order of Insets, while data-slice runs top, right, bottom,
        // left: "1 2 3 4" gives left 4, right 2, top 1, bottom 3.
        var sides = border.Split(' ').Select(side => float.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(
            (new Vector2(width, height), new Insets(sides[0], sides[1], sides[2], sides[3]), isRound),
            (sprite.Size, sprite.Border, sprite.IsRound));
    }

    /// <summary>
    /// One zero side is enough to refuse, and the 5 by 5 rect inside does not stand in for the
    /// missing size.
    /// </summary>
    [Fact]
    public void Art_that_states_no_size_is_refused() =>
        Assert.Throws<AssetException>(() => Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 5"><rect width="5" height="5"/></svg>"""));
}
