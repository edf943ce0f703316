/*
 * Checks how SvgTemplate finds {{name}} tokens in SVG text and how Apply puts values in their
 * place. The constructor takes the text and lists its tokens; a missing value is reported only
 * when Apply runs.
 */
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Tests.Art;

public class SvgTemplateTests
{
    [Fact]
    public void Tokens_are_listed_once_in_order_of_first_use()
    {
        // Spaces just inside the braces are not part of the name, so {{ hair }} is listed as hair.
        var template = new SvgTemplate("a.svg", "<svg fill=\"{{skin}}\" stroke=\"{{ hair }}\"><g fill=\"{{skin}}\"/></svg>");

        Assert.Equal(["skin", "hair"], template.Tokens);
    }

    [Fact]
    public void Apply_replaces_every_token_and_ignores_unused_values()
    {
        var template = new SvgTemplate("a.svg", "<rect fill=\"{{hair}}\" stroke=\"{{hair}}\" opacity=\"{{ alpha }}\"/>");

        string text = template.Apply(new Dictionary<string, string> { ["hair"] = "#ff0000", ["alpha"] = "0.5", ["dress"] = "blue" });

        Assert.Equal("<rect fill=\"#ff0000\" stroke=\"#ff0000\" opacity=\"0.5\"/>", text);
    }

    [Fact]
    public void Values_are_escaped_so_they_cannot_break_out_of_an_attribute()
    {
        var template = new SvgTemplate("a.svg", "<rect fill=\"{{hair}}\"/>");

        // Unescaped, the first quote would close fill and the rest would become an attribute of
        // its own.
        string text = template.Apply(new Dictionary<string, string> { ["hair"] = "red\" onload=\"x" });

        Assert.Equal("<rect fill=\"red&quot; onload=&quot;x\"/>", text);
    }

    /// <summary>
    /// The second case keeps the space inside the name: only the outer ones are trimmed. As hair
    /// has a value, the message must pick out the other token.
    /// </summary>
    [Theory]
    [InlineData("<rect fill=\"{{hair}}\" stroke=\"{{dress}}\"/>", "dress")]
    [InlineData("<rect fill=\"{{hair}}\" stroke=\"{{ hair colour }}\"/>", "hair colour")]
    public void A_token_without_a_value_names_the_token_and_the_file(string text, string missing)
    {
        var template = new SvgTemplate("art/hair-long.svg", text);

        var error = Assert.Throws<ArgumentException>(() => template.Apply(new Dictionary<string, string> { ["hair"] = "red" }));

        Assert.Contains($"'{missing}'", error.Message);
        Assert.Contains("art/hair-long.svg", error.Message);
    }
}
