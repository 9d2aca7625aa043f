/*
 * Tests the client's configuration: the developer switches, the server address, the names of field
 * items and the render resolution. Most tests set a switch, a file or a screen size on a fresh
 * ClientWorld and then read the value that DefineKey, UserEditor or the screen derives from it.
 * The settings file lives in the world's own data folder, so one test's file doesn't reach
 * another.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Startup;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class ConfigTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData(ServerKind.Live, 10002, "/ResData", "/GetServerList_Tallowick.php")]
    [InlineData(ServerKind.Developer, 20000, "/ResDataDev", "/GetServerList_VK.php")]
    public void The_server_kind_picks_version_cache_folder_and_check_server(
        ServerKind kind,
        int version,
        string cache,
        string script
    )
    {
        UserEditor.Getsingleton.ConnectServer = kind;
        Assert.Equal(version, DefineKey.ReleaseVersion());
        // Only the release version follows the server kind; GetVersion must stay 10002 for both.
        Assert.Equal(10002, DefineKey.GetVersion());
        Assert.Equal(client.DataPath + cache, DefineKey.FileDownUrl);
        Assert.EndsWith(script, DefineKey.CheckServerURL);
    }

    [Fact]
    public void The_shipped_switches_are_those_of_normal_play()
    {
        var editor = UserEditor.Getsingleton;
        Assert.Equal(ServerKind.Live, editor.ConnectServer);
        Assert.Equal(ServerKind.Live, editor.DebugKind);
        Assert.True(editor.isMakeAI);
        Assert.False(editor.IsOnTestTutorial || editor.IsSkipTutorial || editor.IsForceApplySafeArea);
        // Logged while DebugKind is still Live, so nothing may reach the sink. The same sink
        // receives the error once the developer log is on, which shows that the first line was
        // held back by the switch.
        DebugX.Log("hidden");
        Assert.Empty(client.Logged);
        client.DeveloperLog();
        DebugX.LogError("shown");
        Assert.Equal([(Log.Level.Error, "shown")], client.Logged);
    }

    [Fact]
    public void On_the_release_servers_the_tutorial_switches_read_and_stay_off()
    {
        var editor = UserEditor.Getsingleton;
        // Both flags are forced on under the Live kind. The reading properties must return false,
        // and after those reads the plain flags must be off as well, so the check on them comes
        // last.
        editor.IsOnTestTutorial = editor.IsSkipTutorial = true;
        Assert.False(editor.IsOnTestTuto);
        Assert.False(editor.IsSkipTuto);
        Assert.False(editor.IsOnTestTutorial || editor.IsSkipTutorial);
        // The same flag takes effect under the Developer kind, which shows that the server kind
        // decides. It has to be set again, as it was cleared above.
        editor.ConnectServer = ServerKind.Developer;
        editor.IsSkipTutorial = true;
        Assert.True(editor.IsSkipTuto);
    }

    [Fact]
    public void A_second_switches_object_removes_itself()
    {
        var first = UserEditor.Getsingleton;
        var second = new Entity("UserEditor").AddComponent<UserEditor>();
        // No frame is stepped in between: the duplicate must already be dead when AddComponent
        // returns, so that Getsingleton keeps giving the first object.
        Assert.False(EngineObject.Alive(second));
        Assert.Same(first, UserEditor.Getsingleton);
        Assert.True(first.Entity.Scene.IsPersistent);
    }

    [Fact]
    public void The_command_line_address_beats_the_settings_file()
    {
        // The address ends in a slash and the expected URL has just one before the script name, so
        // the join must not double it.
        File.WriteAllText(Path.Combine(client.DataPath, "settings.json"), "{\"server\": \"http://127.0.0.1:5123/\"}");
        ServerAddresses.ReadSettingsFile(client.DataPath);
        Assert.Equal("http://127.0.0.1:5123/GetServerList_Tallowick.php", DefineKey.CheckServerURL);
        ServerAddresses.Override = "http://localhost:6000";
        Assert.Equal("http://localhost:6000/GetServerList_Tallowick.php", DefineKey.CheckServerURL);
        // An override that isn't an http address is passed over, and the address read from the
        // file applies again rather than the compiled one.
        ServerAddresses.Override = "ftp://nope";
        Assert.Equal("http://127.0.0.1:5123/GetServerList_Tallowick.php", DefineKey.CheckServerURL);
    }

    /// <summary>
    /// Three ways to fail: text that isn't JSON, a value of the wrong type, and a string that is no
    /// address. Each must leave the default in place without throwing.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"server\": 5}")]
    [InlineData("{\"server\": \"not an address\"}")]
    public void A_bad_settings_file_keeps_the_compiled_address(string text)
    {
        File.WriteAllText(Path.Combine(client.DataPath, "settings.json"), text);
        ServerAddresses.ReadSettingsFile(client.DataPath);
        Assert.Equal(ServerAddresses.DefaultRelease + "/GetServerList_Tallowick.php", DefineKey.CheckServerURL);
    }

    /// <summary>
    /// The last row casts a bare number: it gets an empty template name, yet the same pickup effect
    /// as ShieldRecovery.
    /// </summary>
    [Theory]
    [InlineData(GameStuffKind.Box, "GameStuff", "Effect_GainNormalStar")]
    [InlineData(GameStuffKind.Recovery, "DropStuff", "Effect_GainRecoveryItem")]
    [InlineData(GameStuffKind.SpecialStar, "SpecialStarStuff", "Effect_GainSpecialStar")]
    [InlineData(GameStuffKind.ShieldRecovery, "ShieldStuff", "Effect_GainSheildItem")]
    [InlineData((GameStuffKind)6, "", "Effect_GainSheildItem")]
    public void Field_items_name_their_template_and_pickup_effect(GameStuffKind kind, string template, string effect)
    {
        Assert.Equal(template, DefineKey.Get_StuffObjectName(kind));
        Assert.Equal(effect, DefineKey.Get_StuffDestroyEffectName(kind));
    }

    /// <summary>
    /// The kind fixes the width, and the height is width * screenH / screenW, cut to a whole number
    /// and held to the screen's height. For 2340x1080, 1280 * 1080 / 2340 is 590.8 and gives 590.
    /// For 1024x768 the formula gives 960, which is held to 768.
    /// </summary>
    [Theory]
    [InlineData(ScreenResolutionKind.HD, 2400, 1080, 1280, 576)]
    [InlineData(ScreenResolutionKind.HD, 2340, 1080, 1280, 590)]
    [InlineData(ScreenResolutionKind.HD, 1024, 768, 1280, 768)]
    [InlineData(ScreenResolutionKind.FHD, 1280, 720, 1920, 720)]
    [InlineData(ScreenResolutionKind.SHD, 1920, 1080, 960, 540)]
    public void The_render_resolution_keeps_the_width_and_follows_the_aspect(
        ScreenResolutionKind kind,
        int screenW,
        int screenH,
        int w,
        int h
    )
    {
        client.World.Screen.Width = screenW;
        client.World.Screen.Height = screenH;
        ScreenController.SetScreenOptimaze(kind);
        // The third value shows that setting the resolution also switches to full screen.
        Assert.Equal(
            (w, h, true),
            (client.World.Screen.RenderWidth, client.World.Screen.RenderHeight, client.World.Screen.FullScreen)
        );
    }

    [Fact]
    public void Kind_none_changes_nothing_and_logs_nothing()
    {
        // The developer log is turned on first; otherwise an empty log would prove nothing, as
        // messages are hidden by default.
        client.DeveloperLog();
        // Sets a known size that matches none of the kinds above, so any change made by NONE would
        // show.
        client.World.Screen.SetResolution(800, 600, false);
        ScreenController.SetScreenOptimaze(ScreenResolutionKind.NONE);
        Assert.Equal((800, 600), (client.World.Screen.RenderWidth, client.World.Screen.RenderHeight));
        Assert.Empty(client.Logged);
    }
}
