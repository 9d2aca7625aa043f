using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Content.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class FrameTemplateTests : IDisposable
{
    readonly ClientWorld client = new();

    public FrameTemplateTests() => TextDataManager.AssignTextData(LanguageCode.EN);

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData(UI.TITLE, "UI_Title")]
    [InlineData(UI.LOBBY, "UI_Lobby")]
    [InlineData(UI.STORE, "UI_Store")]
    [InlineData(UI.NEWS, "UI_News")]
    [InlineData(UI.CLAN, "UI_Clan")]
    [InlineData(UI.RANKING, "UI_Ranking")]
    [InlineData(UI.FRIEND, "UI_Friend")]
    [InlineData(UI.SETTING, "UI_Setting")]
    [InlineData(UI.TOP, "UI_Top")]
    [InlineData(UI.CUSTOMMODE, "UI_CustomMode")]
    [InlineData(UI.LOADING, "UI_Loading")]
    public void Every_screen_made_before_login_has_a_template_with_its_screen_class(UI kind, string type)
    {
        var screen = client.World.Instantiate(ObjectPoolManager.TemplatePathOf(kind.ToString()))!;
        // The component is found through its base class, so the name of the runtime type is
        // compared to make sure the template carries the right screen.
        Assert.Equal(type, screen.GetComponent<UI_Base>()!.GetType().Name);
        // The labels' text indices are looked up in the English table assigned by the constructor;
        // an empty text means an index without an entry.
        foreach (var label in screen.GetComponentsInChildren<Text_translate>(true))
            Assert.NotEqual("", TextDataManager.GetTextData(label.Text_Index));
    }

    [Fact]
    public void The_loading_screens_are_wired()
    {
        var loading = client.World.Instantiate("Prefebs/LOADING")!.GetComponent<UI_Loading>()!;
        Assert.NotNull(loading.Spinner);
        var battle = client.World.Instantiate(LoadingTemplates.GameLoadingPath)!.GetComponent<GameLoadProcess>()!;
        Assert.Equal(100, battle.slider!.MaxValue);
        Assert.Equal(LoadingTemplates.MapCount, battle.LstMapImgOJ.Count);
        battle.InitGameLoad(3);
        // Filtering the indices by active image shows that 3 is on and that the others are off.
        Assert.Equal([3], Enumerable.Range(0, LoadingTemplates.MapCount).Where(i => battle.LstMapImgOJ[i]!.ActiveSelf));
        // An index past the last map must not throw; it leaves all the map images off.
        battle.InitGameLoad(LoadingTemplates.MapCount + 5);
        Assert.DoesNotContain(battle.LstMapImgOJ, m => m!.ActiveSelf);
    }

    [Fact]
    public void The_sound_manager_has_every_clip_and_both_sources()
    {
        var sound = client.World.Instantiate(SoundExecuter.TemplatePath)!.GetComponent<SoundExecuter>()!;
        Assert.NotNull(sound.ScMgr);
        Assert.NotNull(sound.audioSource_2D);
        Assert.NotNull(sound.audioSource_2D_BGM);
        // The clips are indexed by the EffectSound values, with Hover as the highest, so the list
        // needs Hover + 1 entries. A sound added after Hover means changing this line.
        Assert.Equal(EffectSound.Hover + 1, sound.EffectAudioClips.Count);
        // Reflection counts the public fields of VoiceSound, so a new voice constant without a
        // clip makes this fail.
        Assert.Equal(typeof(VoiceSound).GetFields().Length, sound.VoiceAudioClips.Count);
        Assert.Equal(2, sound.MusicAudioClips.Count);
        // The counts alone would accept empty slots, so the three lists are joined and searched
        // for null.
        Assert.DoesNotContain(null, sound.EffectAudioClips.Concat(sound.VoiceAudioClips).Concat(sound.MusicAudioClips));
    }

    [Fact]
    public void The_lobby_scene_starts_the_client_on_the_title()
    {
        client.World.Scenes.LoadNow("Main");
        // A few frames let the scene's components start and bring up the title before it is
        // checked.
        client.Step(3);
        var ui = UI_Manager.Getsingleton;
        Assert.NotNull(ui.canvas);
        Assert.Equal(UI.TITLE, ui.m_UI);
        Assert.True(ui.Dic_UILst[UI.TITLE].Entity.ActiveInHierarchy);
        // Once the lobby screens are ready the title goes on to the server check, behind the loading screen again.
        client.Until(() => UI_Title.Getsingleton!.IsResourceLoadDone);
        // Checked only after the title reports its resources loaded, since the pool is filled over
        // several frames.
        foreach (var screen in ObjectPoolManager.LobbyScreens)
            Assert.True(ObjectPoolManager.Getinstance.IsContainUI(screen.ToString()));
    }
}
