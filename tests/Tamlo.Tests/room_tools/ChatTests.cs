/*
 * Checks chat as its users meet it, with several visitors of one School. Messages go out through
 * ChatNetworkManager, ChatNotifier counts the unread ones, and ChatManager's scroll position shows
 * whether the list follows new messages.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class ChatTests
{
    [Fact]
    public void Messages_show_as_typed_ring_while_unread_and_wait_for_late_joiners()
    {
        // The text looks like markup on purpose: it must come out character for character, with no
        // tag or entity interpreted.
        const string typed = "<b>1 < 2</b> &amp; <color=red>";
        using var school = new School();
        var (anna, ben) = (school.Visit("anna"), school.Visit("ben"));
        var (relay, counter) = (anna.The<ChatNetworkManager>(), ben.The<ChatNotifier>());
        ben.Pass(5);

        // Anna sends under Ben's name. The counts below include only her real message, and
        // although this call is buffered, the late joiner must not see it either.
        anna.Do(() => relay.pv.Call(To.AllBuffered, relay.sendChatMessage, "I am ben", "ben"));
        anna.Click("Open the chat").Send(new TextEvent(typed)).Press(Key.Enter).Pass(0.3f);
        Assert.Equal((1, 0), (counter.notifs, anna.The<ChatNotifier>().notifs));
        ben.OpenApp("Chat").WaitFor($"anna:\n {typed}", within: 0.1f);
        Assert.Equal(0, counter.notifs);

        var late = school.Visit("late");
        Assert.Equal(0, late.The<ChatNotifier>().notifs);
        Assert.False(late.Click("Open the chat").WaitFor(typed).Sees("I am ben"));
    }

    [Fact]
    public void The_list_follows_new_messages_unless_the_reader_has_scrolled_back()
    {
        using var school = new School();
        var anna = school.Visit("anna");
        var chat = anna.The<ChatManager>();
        void Say(int messages)
        {
            for (var i = 0; i < messages; i++)
                anna.Do(() => ChatNetworkManager.Instance!.Send("Hello"));
            anna.Pass(0.5f);
        }

        Say(20);
        anna.Click("Open the chat").Step(2);
        // A Range above zero matters: in a list too short to scroll, Scroll and Range would both
        // be 0 and prove nothing.
        Assert.True(chat.scroll.Scroll == chat.scroll.Range && chat.scroll.Range > 0 && !chat.scrollDownArrow.Active);
        anna.PointAt(anna.PixelOf(chat.scroll)!.Value).Wheel(100);
        Say(1);
        Assert.Equal(0, chat.scroll.Scroll);
        anna.Click("Newest messages").Step(2);
        Assert.Equal(chat.scroll.Range, chat.scroll.Scroll);
    }
}
