/*
 * Drives the chat log's typing field through the world's input queue, from opening it to sending,
 * and records the sent texts and the closings through the two callbacks.
 */
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The desktop's battle chat field: it takes the keyboard after the key that opened it, and sends on Enter.</summary>
public sealed class ChatFieldTests
{
    [Fact]
    public void The_field_sends_what_was_typed_on_enter_once_and_closes()
    {
        using var client = new ClientWorld();
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        HudGallery.FillTexts();
        var chat = ChatTemplate.Log();
        new Entity(client.World, "Events").AddComponent<EventSystem>();
        var sent = new List<string>();
        var closed = 0;
        chat.Open_TypingField(sent.Add, () => closed++);
        // Focus is checked only after two steps, since the field does not take the keyboard at the
        // moment it is opened.
        client.Step(2);
        Assert.True(chat.Typing_Field!.IsFocused);

        foreach (var c in "gg")
            client.World.Input.QueueText(c);
        // The text gets a step of its own before Enter is queued, so it is in the field when the
        // sending key arrives.
        client.Step();
        client.World.Input.QueueKey(Key.Enter, true);
        client.Step();
        Assert.Equal(["gg"], sent);
        Assert.Equal(1, closed);
    }
}
