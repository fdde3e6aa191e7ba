/*
 * Checks the static event hub RynEvent, which files handlers by event name and scope object and
 * keeps handlers with a payload on a channel apart from those without. Handlers append to _calls
 * and each test compares the whole list, so the order of calls is checked as well as who was
 * called. Several tests change the handlers or publish again from inside a handler, to pin down
 * what a publication under way still sees.
 */
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public class RynEventTests : Fresh
{
    private readonly object _scope = new();
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");
    private void Typed(int v) => _calls.Add("int " + v);

    [Fact]
    public void A_handler_is_held_once_and_re_adding_moves_it_last()
    {
        RynEvent.AddEventListener("e", _scope, A);
        RynEvent.AddEventListener("e", _scope, B);
        RynEvent.AddEventListener("e", _scope, C);
        // A is moved, not added twice: the order A, B, C becomes B, C, A.
        RynEvent.AddEventListener("e", _scope, A);
        RynEvent.Event("e", _scope);
        Assert.Equal(new[] { "B", "C", "A" }, _calls);
    }

    [Fact]
    public void Removal_during_a_publication_takes_effect_from_the_next_one()
    {
        // The first publication still reaches B although it was removed just before its turn; the
        // second finds only RemovesB, which gives R, B, R.
        void RemovesB() { _calls.Add("R"); RynEvent.RemoveEventListener("e", _scope, B); }
        RynEvent.AddEventListener("e", _scope, RemovesB);
        RynEvent.AddEventListener("e", _scope, B);
        RynEvent.Event("e", _scope);
        RynEvent.Event("e", _scope);
        Assert.Equal(new[] { "R", "B", "R" }, _calls);
    }

    [Fact]
    public void A_handler_that_changes_the_handlers_and_publishes_again_leaves_the_walk_under_way_as_it_began()
    {
        int depth = 0;
        void Outer()
        {
            _calls.Add("O" + depth);
            // Stops the recursion: the nested call records O1 and returns at once, while the first
            // call goes on to change the handlers.
            if (depth++ > 0) return;
            RynEvent.RemoveEventListener("e", _scope, B);
            RynEvent.AddEventListener("e", _scope, C);
            RynEvent.Event("e", _scope);
        }
        RynEvent.AddEventListener("e", _scope, Outer);
        RynEvent.AddEventListener("e", _scope, B);
        RynEvent.Event("e", _scope);
        // The nested publication walks the new list (Outer, C), and the outer one then finishes
        // its old list with B.
        Assert.Equal(new[] { "O0", "O1", "C", "B" }, _calls);
    }

    [Fact]
    public void Channels_with_and_without_payload_are_separate()
    {
        RynEvent.AddEventListener("e", _scope, A);
        RynEvent.AddEventListener<int>("e", _scope, Typed);
        RynEvent.Event("e", _scope);
        RynEvent.Event("e", _scope, 5);
        // Neither of the last two publications reaches a handler: one has a payload type nobody
        // listens for, the other a scope with no listeners.
        RynEvent.Event("e", _scope, true);
        RynEvent.Event("e", new object());
        Assert.Equal(new[] { "A", "int 5" }, _calls);
    }

    [Fact]
    public void The_typed_channel_goes_with_its_last_handler()
    {
        RynEvent.AddEventListener<int>("e", _scope, Typed);
        RynEvent.RemoveEventListener<int>("e", _scope, Typed);
        // The channel is gone, so a listener of another payload type can take the name.
        RynEvent.AddEventListener<bool>("e", _scope, b => _calls.Add("bool " + b));
        RynEvent.Event("e", _scope, true);
        Assert.Equal(new[] { "bool True" }, _calls);

        // The bool handler still holds the typed channel, so the int listener does not get
        // through: the mismatch is logged and the int publication calls nobody.
        RynEvent.AddEventListener<int>("e", _scope, Typed);
        ExpectLog("\"e\" carries another payload than Int32");
        RynEvent.Event("e", _scope, 1);
        Assert.Equal(new[] { "bool True" }, _calls);
    }

    [Fact]
    public void Removing_all_of_one_name_takes_both_channels_and_leaves_the_rest()
    {
        RynEvent.AddEventListener("e", _scope, A);
        RynEvent.AddEventListener<int>("e", _scope, Typed);
        RynEvent.AddEventListener("f", _scope, B);
        // Works by name across both channels, so "e" falls silent with and without payload while
        // "f" keeps its handler.
        RynEvent.RemoveAllEventListeners(_scope, "e");
        RynEvent.Event("e", _scope);
        RynEvent.Event("e", _scope, 1);
        RynEvent.Event("f", _scope);
        Assert.Equal(new[] { "B" }, _calls);
    }

    [Fact]
    public void Clearing_a_scope_leaves_other_scopes_alone()
    {
        var other = new object();
        RynEvent.AddEventListener("e", _scope, A);
        RynEvent.AddEventListener("e", other, B);
        RynEvent.ClearAll(_scope);
        RynEvent.Event("e", _scope);
        RynEvent.Event("e", other);
        // Clearing an unknown scope and removing a handler that was never added are both harmless
        // no-ops.
        RynEvent.RemoveAllEventListeners(new object());
        RynEvent.RemoveEventListener("never", _scope, C);
        Assert.Equal(new[] { "B" }, _calls);
    }

    [Fact]
    public void A_handler_may_publish_and_a_null_scope_is_a_scope_of_its_own()
    {
        // Publishing is synchronous: "inner" has run to its end before the outer handler records
        // its last entry. Null works as a scope key, and the same name published under _scope
        // finds no handler.
        RynEvent.AddEventListener("outer", null, () => { _calls.Add("outer"); RynEvent.Event("inner", null); _calls.Add("outer end"); });
        RynEvent.AddEventListener("inner", null, () => _calls.Add("inner"));
        RynEvent.Event("outer", null);
        RynEvent.Event("outer", _scope);
        Assert.Equal(new[] { "outer", "inner", "outer end" }, _calls);
    }

    [Fact]
    public void ParamSender_fills_its_fields_in_order()
    {
        var p = new ParamSender(1, "two", 3f);
        // Fields beyond the arguments given stay null, as param4 does here.
        Assert.Equal((1, "two", 3f, null as object), (p.param1, p.param2, p.param3, p.param4));
    }
}
