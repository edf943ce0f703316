/*
 * Checks that a contact table runs its matching rows and skips the rest, by letting each row that
 * runs write its name to a list that is then compared whole.
 */
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Game.salon;
using static Lumetta.Game.salon.ContactRows;

namespace Lumetta.Game.Tests.salon;

public class ContactRowsTests
{
    sealed class Marker : Behaviour;

    [Fact]
    public void Every_row_that_matches_the_event_the_item_and_the_other_runs_in_table_order()
    {
        using var host = new HeadlessHost();
        Marker item = null!;
        GameObject bowl = null!;
        host.Build(rt =>
        {
            var o = rt.CreateObject("tool_comb");
            o.Tag = "Player";
            item = o.AddComponent<Marker>();
            bowl = rt.CreateObject("bowl");
            bowl.Tag = "band";
        });
        var ran = new List<string>();
        // The context handed to the rows is the plain string list, so each entry also shows that
        // the action received the item first and the touched object second.
        ContactRow<Marker, List<string>> Row(string name, Contact when, Func<GameObject, bool> self, Func<GameObject, bool> other) =>
            new(when, self, other, (i, log, o) => log.Add($"{name}:{i.Name}>{o.Name}"));
        // Two rows match, and the three between them each fail on one condition: the event, the
        // item or the other object. Stopping at the first match would lose "by name".
        IReadOnlyList<ContactRow<Marker, List<string>>> rows =
        [
            Row("by tag", Contact.Stay, Tagged("Player"), Tagged("band")),
            Row("other event", Contact.Enter, Named("tool_comb"), Any),
            Row("other item", Contact.Stay, Named("tool_towel"), Any),
            Row("other target", Contact.Stay, Any, Named("headCollider")),
            Row("by name", Contact.Stay, Named("tool_comb"), Named("bowl")),
        ];

        ContactRows.Run(rows, Contact.Stay, item, ran, bowl);

        Assert.Equal(["by tag:tool_comb>bowl", "by name:tool_comb>bowl"], ran);
    }
}
