/*
 * Checks when Text calls its Source delegate, by counting the calls and swapping the answer
 * through a captured variable.
 */
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Tests.UI;

public sealed class TextSourceTests
{
    [Fact]
    public void A_source_is_asked_when_set_and_again_only_after_the_texts_change_and_a_failing_one_keeps_the_last_text()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var text = rt.CreateObject("label").AddComponent<Text>();
        var asked = 0;
        var word = "one";
        text.Source = () =>
        {
            asked++;
            return word == "boom" ? throw new InvalidOperationException("no line") : word;
        };
        Assert.Equal(1, asked);
        // Changing the answer alone must not show: three frames and a read still give "one" with
        // one call.
        word = "two";
        host.Frame(3);
        Assert.Equal("one", text.Value);
        Assert.Equal(1, asked);

        rt.Ui.TextsChanged();
        Assert.Equal("two", text.Value);
        Assert.Equal("two", text.Value);
        Assert.Equal(2, asked);

        word = "boom";
        rt.Ui.TextsChanged();
        Assert.Equal("two", text.Value);
        Assert.Single(rt.Log.Lines, l => l.Contains("text source") && l.Contains("no line"));
        // Reading again after the failure must not retry: the three calls are the assignment, the
        // first change and the failed one.
        Assert.Equal("two", text.Value);
        Assert.Equal(3, asked);
    }
}
