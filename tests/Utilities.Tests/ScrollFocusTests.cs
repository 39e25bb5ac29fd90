/*
 * Checks that a scroll view brings an item to its centre, at once or by a glide. List builds a
 * view 400 high around content of a chosen height, and the result is read as the normalized
 * position, 0 at the bottom and 1 at the top.
 */
namespace Kestil.Tests;

public sealed class ScrollFocusTests
{
    [Theory]
    [InlineData(1000, 500, 0.5f)]
    [InlineData(1000, 350, 0.25f)]
    [InlineData(1000, 20, 0f)]
    [InlineData(1000, 990, 1f)]
    [InlineData(300, 20, 1f)]
    public void Focusing_centres_an_item_as_far_as_the_content_allows(float contentHeight, float itemY, float position)
    {
        using var app = HeadlessApp.Empty();
        var view = List(contentHeight);
        var item = UiObject.Create("Item", view.Content);
        // Turns a height above the content's bottom into an offset from its middle. With 1000 of
        // content there are 600 to scroll, so an item at 350 gives (350 - 200) / 600 = 0.25; 20
        // and 990 are clamped to the ends.
        item.AnchoredPosition = new Vector2(0, itemY - contentHeight / 2);
        view.FocusOnItem(item);

        Assert.Equal(position, view.VerticalNormalizedPosition, 0.001);
    }

    [Fact]
    public void The_newest_glide_wins_and_ends_exactly_on_its_target()
    {
        using var app = HeadlessApp.Empty();
        var view = List(1000);
        view.StartRoutine(view.FocusAtPointCoroutine(new Vector2(0, 1000), speed: 0.5f));
        app.Step(3);
        // Started while the slow glide to the top is still under way; if both kept running, they
        // would pull the position apart.
        view.StartRoutine(view.FocusAtPointCoroutine(new Vector2(0, 350), speed: 25));
        app.Run(3);

        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 0.0001);
    }

    private static ScrollView List(float contentHeight)
    {
        var view = UiObject.Create<ScrollView>("List", Canvas.Create("Canvas").Transform);
        view.Content = UiObject.Create("Content", view.Transform);
        (view.Rect.Size, view.Content.Size) = (new Vector2(400), new Vector2(400, contentHeight));
        return view;
    }
}
