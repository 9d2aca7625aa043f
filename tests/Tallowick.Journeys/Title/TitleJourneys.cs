using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Title;

[Collection(JourneyCollection.Name)]
public sealed class TitleJourneys
{
    [Fact]
    public async Task A_first_start_shows_the_loading_screen_then_the_title()
    {
        await using var game = await GameStartAsync();
        var sawLoading = false;
        game.Until(
            () =>
            {
                sawLoading |= Loadmanager.instance.IsRunningLoadingUI();
                return sawLoading;
            },
            "the loading screen"
        );
        game.Until(() => !Loadmanager.instance.IsRunningLoadingUI(), "the lobby screens preloaded");
        Assert.Equal(UI.TITLE, UI_Manager.Getsingleton.m_UI);
        game.Until(() => game.Sees("Touch to start"), "the title's prompt");
    }

    static Task<Game> GameStartAsync() => Game.StartAsync();
}
