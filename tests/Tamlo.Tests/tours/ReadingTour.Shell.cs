using Tamlo.Client;

namespace Tamlo.Tests;

// The lines and lists that a learner reads in the window's own panels.
public sealed partial class ReadingTour
{
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1920, 1080)]
    public void Scrolled_back_in_the_chat_the_button_to_the_newest_covers_no_message(int width, int height)
    {
        using var school = new School();
        var (anna, ben) = (school.Visit("anna"), school.Visit("ben"));
        anna.Window.Size = new(width, height);
        var chat = anna.The<ChatManager>();
        void Write(int count)
        {
            for (var i = 0; i < count; i++)
                ben.Do(() =>
                    ChatNetworkManager.Instance!.Send(
                        $"Message {i + 1}: the third planet from the sun is the only one known to hold liquid water on its face."
                    )
                );
            school.Pass(0.5f);
        }

        Write(12);
        anna.Click("Open the chat").Step(2);
        anna.PointAt(anna.PixelOf(chat.scroll)!.Value).Wheel(3).Step(2);
        Write(2);
        Assert.True(chat.scrollDownArrow.Active && chat.scroll.Scroll < chat.scroll.Range);
        var (arrow, list) = (chat.scrollDownArrow.Require<Widget>().Area, chat.scroll.Area);
        // What is seen of a message is what of it lies within the list.
        var covered = chat
            .messageContent.Children.Select(bubble => bubble.Children[0].Require<Widget>().Area.Intersect(list))
            .Where(seen => !seen.Intersect(arrow).IsEmpty);
        Assert.Empty(covered);
        tour.Shot(anna.CheckLayout(), $"shell-03-chat-scrolled-back-at-{width}x{height}");
        anna.Click("Newest messages").Step(2);
        Assert.Equal(chat.scroll.Range, chat.scroll.Scroll);
    }
}
