/*
 * Checks desktop sign-in, the token and accounts it keeps on disk, and the rules for country codes
 * and web pages. The plugin works on a SignInRecord whose store and folder lie in a temporary
 * directory, so the tests leave the real settings alone. Login answers through a callback before
 * it returns, which lets SignIn hand back the token at once. A token becomes the remembered one
 * only when a test calls Remember, and from then on it answers each later sign-in until LogOut or
 * Forget. The browser hook is replaced wherever a page might open.
 */
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Title;

/// <summary>The desktop sign-in kinds, what the device keeps of them and how the secret is stored.</summary>
public sealed class SignInTests : IDisposable
{
    // The browser and web-view hooks the tests replace are this world's.
    readonly World world = new(new Random(1));
    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-signin-" + Guid.NewGuid().ToString("N"));
    readonly PlatformPluginDesktop plugin;
    /// <summary>
    /// Answers gather here in order, so a test can also prove that none came or that just one did.
    /// </summary>
    readonly List<(PlatformResultType Result, PlatformKind Kind)> answers = [];

    public SignInTests()
    {
        Directory.CreateDirectory(folder);
        plugin = new PlatformPluginDesktop(
            new SignInRecord(new KeyValueStore(Path.Combine(folder, "prefs.json")), folder)
        );
    }

    SignInRecord Record => plugin.Record;

    /// <summary>
    /// For a kind that never answers, this returns whatever the plugin's token field holds, so such
    /// tests look at the answers instead.
    /// </summary>
    string SignIn(PlatformKind kind)
    {
        plugin.Login(kind, (result, knd, _) => answers.Add((result, knd)));
        return plugin.Platform_TokenID;
    }

    [Theory]
    [InlineData(PlatformKind.GUEST, "")]
    [InlineData(PlatformKind.GOOGLE, PlatformPluginDesktop.LocalGoogleEmail)]
    [InlineData(PlatformKind.FACEBOOK, "")]
    public void Each_kind_signs_in_with_a_long_random_id(PlatformKind kind, string email)
    {
        var token = SignIn(kind);
        Assert.Equal([(PlatformResultType.Success, kind)], answers);
        // 48 hexadecimal digits stand for 24 bytes.
        Assert.Matches("^[0-9a-f]{48}$", token);
        Assert.Equal(email, plugin.Platform_UserEmail);
    }

    [Fact]
    public void A_remembered_token_answers_every_kind_until_a_sign_out()
    {
        var guest = SignIn(PlatformKind.GUEST);
        // The plugin does not remember the token by itself; without this line the Google sign-in
        // below would get an id of its own.
        Record.Remember(guest, "");
        Record.Kind = PlatformKind.GUEST;
        Assert.Equal(guest, SignIn(PlatformKind.GOOGLE));

        plugin.LogOut(PlatformKind.GUEST, null);
        Assert.False(Record.HasToken);
        Assert.Equal(PlatformKind.NONE, Record.Kind);
        // With the token gone, a guest gets a new id, so the old guest account cannot be reached
        // by signing in again.
        Assert.NotEqual(guest, SignIn(PlatformKind.GUEST));
    }

    [Fact]
    public void A_local_google_account_stays_the_same_across_sign_outs_so_linking_finds_it()
    {
        var first = SignIn(PlatformKind.GOOGLE);
        Record.Remember(first, plugin.Platform_UserEmail);
        // Signing out drops the remembered token but not the local account's file, so the next
        // Google sign-in reads the same id again.
        plugin.LogOut(PlatformKind.GOOGLE, null);
        Assert.Equal(first, SignIn(PlatformKind.GOOGLE));
        Assert.NotEqual(first, SignIn(PlatformKind.FACEBOOK));
    }

    /// <summary>
    /// Silence is the expected result here: the callback is not called even to report a failure.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.NONE)]
    [InlineData(PlatformKind.GAMECENTER)]
    [InlineData(PlatformKind.APPLE)]
    public void Kinds_without_a_service_here_never_answer(PlatformKind kind)
    {
        SignIn(kind);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_fresh_device_reads_no_kind_and_stores_that()
    {
        // Reading the kind is what writes the default, so this line must come before the check for
        // the key.
        Assert.Equal(PlatformKind.NONE, Record.Kind);
        Assert.True(Record.Store.HasKey(SignInRecord.KindKey));
    }

    /// <summary>A fact about file modes, which only a Unix-like system has: skipped elsewhere.</summary>
    sealed class UnixFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a test whose attribute has a Skip text, so setting it in the constructor
        /// decides by the system the tests run on.
        /// </summary>
        public UnixFactAttribute()
        {
            if (OperatingSystem.IsWindows())
                Skip = "File modes are a Unix-like system's; this one keeps the token by its own rules.";
        }
    }

    /// <summary>
    /// The platform attribute tells the analyzer that the file mode calls below are not meant for
    /// Windows.
    /// </summary>
    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_stored_token_is_readable_by_its_owner_only_and_stays_out_of_the_shared_store()
    {
        var token = SignIn(PlatformKind.GUEST);
        // A file left with loose permissions by an older build is tightened when it is written again.
        Directory.CreateDirectory(Path.GetDirectoryName(Record.Token.FilePath)!);
        File.WriteAllText(Record.Token.FilePath, "old");
        // The bits are mode 644: the owner may read and write, the group and others may read.
        // Remember must bring this down to 600.
        File.SetUnixFileMode(Record.Token.FilePath, (UnixFileMode)0b110_100_100);

        Record.Remember(token, "");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Record.Token.FilePath));
        Assert.Equal(token, Record.Token.Read());
        Assert.DoesNotContain(token, File.ReadAllText(Record.Store.FilePath), StringComparison.Ordinal);
        var account = Record.LocalAccount(PlatformKind.GOOGLE);
        // The remembered token answers this sign-in, so it makes no new account.
        SignIn(PlatformKind.FACEBOOK);
        // Without this the remembered token would answer the Google sign-in too, and the account
        // file whose mode is checked next would not be written.
        Record.Forget();
        SignIn(PlatformKind.GOOGLE);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(account.FilePath));
    }

    [Theory]
    [InlineData(PlatformKind.GOOGLE)]
    [InlineData(PlatformKind.FACEBOOK)]
    public void A_local_account_that_cannot_be_kept_fails_the_sign_in_with_a_reason(PlatformKind kind)
    {
        // A folder where the account file belongs makes writing it fail.
        Directory.CreateDirectory(Record.LocalAccount(kind).FilePath);
        // The callback's third value carries the reason on a failure, which SignIn throws away, so
        // this test calls Login itself.
        string reason = "";
        plugin.Login(
            kind,
            (result, knd, param) =>
            {
                answers.Add((result, knd));
                reason = param;
            }
        );
        Assert.Equal([(PlatformResultType.Fail, kind)], answers);
        Assert.Contains("could not be kept", reason, StringComparison.Ordinal);
        // A failed sign-in leaves no token behind that a caller could take for a valid one.
        Assert.Equal("", plugin.Platform_TokenID);
    }

    [Fact]
    public void A_facebook_login_that_was_never_set_up_fails()
    {
        // No Login runs here to pass a callback, so the result handler is set directly.
        plugin.Del_PlatformResult = (result, knd, _) => answers.Add((result, knd));
        plugin.InitCallback();
        Assert.Equal([(PlatformResultType.Fail, PlatformKind.FACEBOOK)], answers);
        Assert.False(plugin.IsFacebookInitialized);
    }

    /// <summary>
    /// Two letters alone are not enough: IV has the right form but is no country. 001 is a region
    /// number, not a country.
    /// </summary>
    [Theory]
    [InlineData("KR", "kr")]
    [InlineData("de", "de")]
    [InlineData("IV", NativeBinding.FallbackCountryCode)] // a C or invariant locale
    [InlineData("001", NativeBinding.FallbackCountryCode)]
    [InlineData("", NativeBinding.FallbackCountryCode)]
    public void The_country_code_is_a_real_country_or_the_fallback(string region, string code)
    {
        Assert.Equal(code, NativeBinding.CountryCodeOf(region));
        // This reads the region of the machine running the test, which may itself use an invariant
        // locale.
        Assert.NotEqual("iv", NativeBinding.GetContryCode());
    }

    [Fact]
    public void A_page_stays_open_until_its_close_event_which_leaves_the_window_free_to_rotate()
    {
        // The empty hook keeps a real browser from opening during the test.
        SystemBrowser.Launch = _ => { };
        // A refused address must not mark a page as open, or the game would wait for a close event
        // that never comes.
        NativeBinding.StartWebView("javascript:alert(1)", "");
        Assert.False(NativeBinding.IsWebViewOpen);
        NativeBinding.StartWebView("https://store.example/app", "");
        Assert.True(NativeBinding.IsWebViewOpen);

        new NativeListener().setWebViewClose("");
        Assert.False(NativeBinding.IsWebViewOpen);
        Assert.Equal(ScreenOrientation.AutoRotation, NativeBinding.Orientation);
    }

    /// <summary>
    /// An address passes only with an explicit http or https scheme. One without a scheme is
    /// refused, not completed, and null is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://127.0.0.1:7700/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("store.example/app", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? url, bool opened)
    {
        var launched = new List<string>();
        SystemBrowser.Launch = launched.Add;
        Assert.Equal(opened, SystemBrowser.Open(url));
        // The returned value and the launches must agree: one launch when opened, none when
        // refused.
        Assert.Equal(opened ? 1 : 0, launched.Count);
    }

    public void Dispose()
    {
        try
        {
            // A file still in use may block the delete. That is ignored, so a leftover folder does
            // not fail a test that passed.
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
