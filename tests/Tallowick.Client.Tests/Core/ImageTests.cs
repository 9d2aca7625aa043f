/*
 * Checks how ImageManager finds a picture in memory, in the cache folder or by download, and what
 * it leaves on disk and in its sprite cache afterwards. The constructor swaps the static download
 * delegate for one that looks addresses up in a dictionary and notes them in a list, so a test can
 * both serve pictures and count fetches. Requests finish while the client world is stepped: a test
 * asks, waits with Until for the number of answers it expects, then inspects results, files and
 * sprites. Picture sizes serve as identity, since different sizes show which copy was read.
 */
using SkiaSharp;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Content.Frame;
using Tallowick.Engine.Graphics;

namespace Tallowick.Client.Tests.Core;

public sealed class ImageTests : IDisposable
{
    readonly ClientWorld client = new();
    /// <summary>
    /// Addresses are noted before the lookup, so a download that fails counts here as well as one
    /// that succeeds.
    /// </summary>
    readonly List<string> fetched = [];
    readonly List<(WebResultType, string)> answers = [];
    /// <summary>
    /// Keyed by full address. An address with no entry gives a faulted task, which is how a test
    /// plays a missing picture.
    /// </summary>
    readonly Dictionary<string, byte[]> server = [];
    readonly ImageManager images;

    /// <summary>
    /// Fetch is static, so every new test instance points it at its own lists. A test that needs
    /// other behaviour assigns Fetch again before it makes a request.
    /// </summary>
    public ImageTests()
    {
        PictureResources.Register();
        ImageManager.Fetch = url =>
        {
            fetched.Add(url);
            return server.TryGetValue(url, out var bytes)
                ? Task.FromResult(bytes)
                : Task.FromException<byte[]>(new HttpRequestException("404"));
        };
        images = ImageManager.Getsingleton;
        UserDataManager.instance.user.User_CdnServer.PubIp = "http://cdn.test/img/";
    }

    public void Dispose()
    {
        client.Dispose();
    }

    /// <summary>
    /// Equal sizes encode to equal bytes, which lets a test compare a saved file with a fresh call.
    /// </summary>
    static byte[] Png(int w = 4, int h = 2)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    void Answer(WebResultType result, string name) => answers.Add((result, name));

    /// <summary>
    /// Worked out on each call because FileDownUrl changes with the server kind. The cached file
    /// has the bare name, without an extension.
    /// </summary>
    string CacheFile(string name) => Path.Combine(DefineKey.FileDownUrl, "ExternalImage", name);

    [Fact]
    public void A_content_server_picture_is_fetched_with_png_cached_under_its_name_and_saved()
    {
        server["http://cdn.test/img/banner_7.png"] = Png();
        // False means the answer is still to come: it arrives while the client is stepped, so the
        // test has to wait for it.
        Assert.False(images.GetExternalImage("banner_7", Answer));
        client.Until(() => answers.Count == 1);
        Assert.Equal((WebResultType.Success, "banner_7"), answers[0]);
        Assert.Equal((4f, 2f), (images.Get_Sprite("banner_7")!.Width, images.Get_Sprite("banner_7")!.Height));
        Assert.True(File.Exists(CacheFile("banner_7")));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(CacheFile("x"))!, "*.part"));

        // True means the sprite was already in memory. Answer has run before the call returns, so
        // the count is 2 without any waiting.
        Assert.True(images.GetExternalImage("banner_7", Answer));
        Assert.Equal(2, answers.Count);
        Assert.Single(fetched);
    }

    /// <summary>
    /// A data folder from before a picture changed holds the old copy under the plain name: a notice that gives a
    /// version is fetched again and kept under its versioned key (its sprite keeps the picture's name, which the
    /// words laid over it go by), and one without a version still reads the old file.
    /// </summary>
    [Fact]
    public void A_notice_picture_is_kept_by_its_version_so_a_changed_picture_is_fetched_again()
    {
        // The old copy is 2 wide and the served one 8 wide, so the sprite's width tells which of
        // them was used.
        ImageCacheFile.Save(CacheFile("notice_news"), Png(2, 2));
        server["http://cdn.test/img/notice_news.png"] = Png(8, 4);
        var changed = new Info_ImgNotice { ImageName = "notice_news", ImageVersion = "b7" };
        Assert.False(images.GetNoticeImage(changed, Answer));
        client.Until(() => answers.Count == 1);
        Assert.Equal((WebResultType.Success, "notice_news_b7"), answers[0]);
        Assert.Equal(
            (8f, "notice_news"),
            (images.Get_Sprite("notice_news_b7")!.Width, images.Get_Sprite("notice_news_b7")!.Name)
        );
        Assert.True(File.Exists(CacheFile("notice_news_b7")));

        // Without a version the key is the plain name, so the 2 wide file is read and the fetch
        // count stays at one.
        images.GetNoticeImage(new Info_ImgNotice { ImageName = "notice_news" }, Answer);
        client.Until(() => answers.Count == 2);
        Assert.Equal(2f, images.Get_Sprite("notice_news")!.Width);
        Assert.Single(fetched);
    }

    [Fact]
    public void Two_requests_for_one_name_run_in_turn_and_the_second_reads_the_saved_file()
    {
        server["http://a/p.png"] = Png();
        // Both requests are made before the client is stepped, so the second is waiting while the
        // first still has nothing saved. Two successes with one fetch show that they do not
        // download side by side.
        images.GetExternalImage("p", "http://a/p.png", Answer);
        images.GetExternalImage("p", "http://a/p.png", Answer);
        client.Until(() => answers.Count == 2);
        Assert.Equal([(WebResultType.Success, "p"), (WebResultType.Success, "p")], answers);
        Assert.Single(fetched);
    }

    [Fact]
    public void A_failed_download_reports_fail_and_the_queue_goes_on()
    {
        server["http://a/ok.png"] = Png();
        images.GetExternalImage("gone", "http://a/gone.png", Answer);
        // The false argument keeps the picture off the disk: it succeeds, yet no cache file exists
        // at the end.
        images.GetExternalImage("ok", "http://a/ok.png", false, Answer);
        client.Until(() => answers.Count == 2);
        Assert.Equal([(WebResultType.Fail, "gone"), (WebResultType.Success, "ok")], answers);
        Assert.False(File.Exists(CacheFile("gone")));
        Assert.False(File.Exists(CacheFile("ok")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("img/banner.png")]
    [InlineData("ftp://a/banner.png")]
    public void A_bad_picture_address_fails_that_picture_alone(string address)
    {
        // Replaces the constructor's delegate so that the refusal comes from a real HttpClient
        // instead of a prepared task. The good request queued behind it shows that the queue
        // survives.
        ImageManager.Fetch = url =>
            url.StartsWith("http://a/", StringComparison.Ordinal)
                ? Task.FromResult(Png())
                : new HttpClient().GetByteArrayAsync(url); // refuses other addresses before it sends
        images.GetExternalImage("bad", address, false, Answer);
        images.GetExternalImage("good", "http://a/good.png", false, Answer);
        client.Until(() => answers.Count == 2);
        Assert.Equal([(WebResultType.Fail, "bad"), (WebResultType.Success, "good")], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_cache_file_is_deleted_and_the_picture_downloaded_again(bool locked)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile("broken"))!);
        // The two cases fail at different points: plain text can be opened but not decoded, while
        // the locked file holds a valid picture that cannot be opened.
        File.WriteAllBytes(CacheFile("broken"), locked ? Png() : "not a picture"u8.ToArray());
        // Held open without sharing by another process, a good picture cannot be read either.
        using var holder = locked
            ? new FileStream(CacheFile("broken"), FileMode.Open, FileAccess.ReadWrite, FileShare.None)
            : null;
        // The address fails too, so nothing is saved over the file: it must be gone all the same, or every
        // later start would try it again.
        images.GetExternalImage("broken", "http://a/broken.png", Answer);
        client.Until(() => answers.Count == 1);
        Assert.Equal(WebResultType.Fail, answers[0].Item1);
        Assert.False(File.Exists(CacheFile("broken")));

        // Only now does the address work. Two entries in fetched show that both requests went on
        // to the server after the cache file had failed them.
        server["http://a/broken.png"] = Png(3, 3);
        images.GetExternalImage("broken", "http://a/broken.png", Answer);
        client.Until(() => answers.Count == 2);
        Assert.Equal(WebResultType.Success, answers[1].Item1);
        Assert.Equal(["http://a/broken.png", "http://a/broken.png"], fetched);
        Assert.NotNull(ImageDecoder.Decode("x", File.ReadAllBytes(CacheFile("broken"))));
    }

    [Fact]
    public void A_cache_file_is_replaced_whole_and_never_written_into()
    {
        var path = CacheFile("swap");
        ImageCacheFile.Save(path, Png(2, 2));
        var before = File.ReadAllBytes(path);
        // A reader that opened the file before still reads the whole old picture.
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The reader shares deletion as well as writing, so its open handle does not stop the path
        // from being given a new file.
        ImageCacheFile.Save(path, Png(9, 9));
        var old = new MemoryStream();
        reader.CopyTo(old);
        Assert.Equal(before, old.ToArray());
        Assert.Equal(Png(9, 9), File.ReadAllBytes(path));
        // A leftover .part file would mean that a save had stopped before its last step.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.part"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/dir")]
    [InlineData("sub\\dir")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_name_that_could_leave_the_cache_folder_never_touches_the_disk(string name)
    {
        // The address is valid, so only the name can keep the picture off the disk. Which result
        // is reported is left open; one answer must come, or the queue would be stuck.
        server["http://a/x.png"] = Png();
        images.GetExternalImage(name, "http://a/x.png", Answer);
        client.Until(() => answers.Count == 1);
        Assert.False(ImageCacheFile.IsSafeName(name));
        // The search starts one level above the download folder to catch names that climb. Inside
        // ExternalImage, "../escape" would land beside that folder, and ".." is the download
        // folder itself. Only prefs.json may be present.
        var root = Path.GetDirectoryName(DefineKey.FileDownUrl)!;
        Assert.DoesNotContain(
            Directory.GetFiles(root, "*", SearchOption.AllDirectories),
            f => !f.EndsWith("prefs.json", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Deleting_removes_the_file_and_the_cached_sprite()
    {
        server["http://a/face.png"] = Png();
        images.GetExternalImage("face", "http://a/face.png", Answer);
        client.Until(() => answers.Count == 1);
        images.FileDelete("face");
        Assert.False(File.Exists(CacheFile("face")));
        Assert.False(images.Dic_AllSprites.ContainsKey("face"));
        // Deleting a name that has neither file nor sprite must pass without an exception.
        images.FileDelete("never_saved");
    }

    [Fact]
    public void The_cache_folder_follows_the_server_kind()
    {
        // Read before the switch, because the property gives a different folder as soon as the
        // server kind changes.
        var live = DefineKey.FileDownUrl;
        UserEditor.Getsingleton.ConnectServer = ServerKind.Developer;
        Assert.Equal(live + "Dev", DefineKey.FileDownUrl);
    }

    [Fact]
    public void Interface_sprites_are_found_by_name_and_kept_in_the_name_cache()
    {
        images.Init();
        var gold = images.Get_Sprite("gold")!;
        Assert.Equal("gold", gold.Name);
        Assert.Same(gold, images.Dic_AllSprites["gold"]);
        Assert.True(images.IsExistSpriteInContainer("panel"));
        // The search covers just the atlas it is given: "gold" exists, but not among the shop
        // sprites, so the result is null.
        Assert.Null(images.FindSpriteFromAtlas(images.ShopSpriteAltas, "gold"));
    }

    [Fact]
    public void A_name_no_atlas_holds_logs_each_time_and_is_not_cached()
    {
        client.DeveloperLog();
        images.Init();
        Assert.Null(images.Get_Sprite("no_such_sprite"));
        // Asked twice on purpose. Two log lines show that a miss is not remembered and the atlases
        // are searched again.
        Assert.Null(images.Get_Sprite("no_such_sprite"));
        Assert.Equal(2, client.Logged.Count(l => l.Text.StartsWith("Sprite is null", StringComparison.Ordinal)));
        Assert.False(images.IsExistSpriteInContainer("no_such_sprite"));
    }
}
