/*
 * Checks which draw command is the first that can be seen once solid pictures cover the view.
 * Solids are added in drawing order with their command index, and FirstShown gives the index to
 * start drawing from, with 0 meaning that nothing may be skipped.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class ViewCoverTests
{
    static readonly ScreenBox View = new(0, 0, 1080, 1920);

    /// <summary>
    /// Boxes are left, top, right, bottom. Two pictures may cover the view together if they meet,
    /// as at x 680, and then the earlier index counts because both must be drawn.
    /// </summary>
    public static TheoryData<string, (int, ScreenBox)[], int> Cases => new()
    {
        { "nothing solid", [], 0 },
        { "one room over the view hides what is under it", [(3, new(-10, -5, 1090, 1930))], 3 },
        { "the later of two covering rooms wins", [(1, new(0, 0, 1080, 1920)), (4, new(0, 0, 1080, 1920))], 4 },
        { "two rooms side by side while the strip slides", [(2, new(-400, 0, 680, 1920)), (3, new(680, 0, 1760, 1920))], 2 },
        { "a gap between them leaves the back showing", [(2, new(-400, 0, 670, 1920)), (3, new(680, 0, 1760, 1920))], 0 },
        { "a short picture does not count", [(5, new(0, 10, 1080, 1920))], 0 },
        { "one room covers; an earlier half does not matter", [(1, new(0, 0, 500, 1920)), (6, new(0, 0, 1080, 1920))], 6 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Solid_pictures_spanning_the_view_hide_what_is_drawn_before_them(string why, (int, ScreenBox)[] solids, int expected)
    {
        var cover = new ViewCover();
        foreach (var (index, box) in solids) cover.AddSolid(index, box);
        Assert.True(expected == cover.FirstShown(View), why);
    }
}
