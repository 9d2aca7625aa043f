using System.Collections;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Images;

/// <summary>Pictures that are not built in: the download queue and the file cache.</summary>
public sealed partial class ImageManager
{
    /// <summary>How long one picture download may take.</summary>
    static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    static readonly HttpClient Http = new() { Timeout = DownloadTimeout };

    /// <summary>Fetches the bytes at an address; a test may replace it.</summary>
    public static Func<string, Task<byte[]>> Fetch
    {
        get => State.Fetch;
        set => State.Fetch = value;
    }

    /// <summary>Turns picture bytes into a texture, or null when they are no picture.</summary>
    static Texture? Decode(string name, byte[] bytes) => ImageDecoder.Decode(name, bytes);

    /// <summary>The content server's address, followed directly by the picture name.</summary>
    public static string ContentServerAddress => UserDataManager.instance.user.User_CdnServer.PubIp;

    /// <summary>The root of the file cache, by server kind.</summary>
    public static string CacheRoot => DefineKey.FileDownUrl;

    /// <summary>A picture of the content server: "{address}{name}.png", saved in the file cache.</summary>
    public bool GetExternalImage(string imagename, Del_CompleteGetExternalImage? del) =>
        GetExternalImage(imagename, ContentServerAddress + imagename + ".png", true, del);

    /// <summary>
    /// A notice's picture: fetched by its name and kept under its versioned key, while the sprite keeps the
    /// picture's own name, which the words laid over it go by.
    /// </summary>
    public bool GetNoticeImage(Info_ImgNotice notice, Del_CompleteGetExternalImage? del)
    {
        var key = notice.PictureKey;
        if (Dic_AllSprites.ContainsKey(key))
        {
            del?.Invoke(WebResultType.Success, key);
            return true;
        }
        var url = ContentServerAddress + notice.ImageName + ".png";
        Add_DownloadImageProcess(new St_ExternalImageInfo(url, key, true, null, del, notice.ImageName));
        return false;
    }

    public bool GetExternalImage(string imagename, string url, Del_CompleteGetExternalImage? del) =>
        GetExternalImage(imagename, url, true, del);

    /// <summary>True with an at-once callback when the name is cached; otherwise queues a download and returns false.</summary>
    public bool GetExternalImage(string imagename, string url, bool isfilesave, Del_CompleteGetExternalImage? del)
    {
        if (Dic_AllSprites.ContainsKey(imagename))
        {
            del?.Invoke(WebResultType.Success, imagename);
            return true;
        }
        Add_DownloadImageProcess(new St_ExternalImageInfo(url, imagename, isfilesave, null, del));
        return false;
    }

    public void Add_DownloadImageProcess(St_ExternalImageInfo dImgInfo)
    {
        Lst_DownloadImageInfos.Add(dImgInfo);
        if (www is null)
            StartProcess_DownloadImageFormWeb();
    }

    public void StartProcess_DownloadImageFormWeb()
    {
        if (Lst_DownloadImageInfos.Count > 0)
            StartRoutine(Co_ProcessDownloadImageFromWeb());
    }

    IEnumerator Co_ProcessDownloadImageFromWeb()
    {
        var info = Lst_DownloadImageInfos[0];
        Lst_DownloadImageInfos.RemoveAt(0);
        // A name that could leave the cache folder is fetched but never read from or written to disk.
        var cacheable = ImageCacheFile.IsSafeName(info.ImageName);
        var path = ImageCacheFile.PathOf(CacheRoot, info.ImageName);
        var ok = false;
        if (cacheable && File.Exists(path))
        {
            // A cached picture is a small local file: read at once, so the answer comes in this frame.
            www = ReadCached(path);
            ok = FromFile(info, path);
        }
        if (!ok)
        {
            www = StartFetch(info.Url);
            yield return Wait.Until(() => www.IsCompleted);
            ok = FromAddress(info, cacheable ? path : null);
        }
        info.Callback_CompleteDownloadImage?.Invoke(ok ? WebResultType.Success : WebResultType.Fail, info.ImageName);
        www = null;
        StartProcess_DownloadImageFormWeb();
    }

    /// <summary>
    /// The download of one picture as a task. An address that is no web address, or a fetch that fails before
    /// it starts, ends this picture alone: the queue goes on with the next.
    /// </summary>
    static Task<byte[]> StartFetch(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
            return Task.FromException<byte[]>(new ArgumentException("not a web address: '" + url + "'"));
        try
        {
            return Fetch(url);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromException<byte[]>(e);
        }
    }

    static Task<byte[]> ReadCached(string path)
    {
        try
        {
            return Task.FromResult(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException<byte[]>(e);
        }
    }

    /// <summary>Reads a cached picture; an unreadable file is deleted, so the picture is downloaded again.</summary>
    bool FromFile(St_ExternalImageInfo info, string path)
    {
        var texture = www!.IsCompletedSuccessfully ? Decode(info.ImageName, www.Result) : null;
        if (texture is null)
        {
            var error = www.Exception?.GetBaseException().Message ?? "not a picture";
            DebugX.Log($"FAIL GET IMAGE FROM FILE : {error} / {path}");
            ImageCacheFile.TryDelete(path);
            return false;
        }
        DebugX.Log("cached picture read from " + path);
        MakeSpriteUsingTexture(texture, info.ImageName, info.PictureName);
        return true;
    }

    bool FromAddress(St_ExternalImageInfo info, string? path)
    {
        var bytes = www!.IsCompletedSuccessfully ? www.Result : null;
        var texture = bytes is null ? null : Decode(info.ImageName, bytes);
        if (texture is null)
        {
            var error = www.Exception?.GetBaseException().Message ?? "not a picture";
            DebugX.Log($"FAIL Can't DownLoad : {error} / {info.Url}");
            return false;
        }
        MakeSpriteUsingTexture(texture, info.ImageName, info.PictureName);
        if (info.IsFileSave && path is not null)
        {
            FileSave(path, $"{CacheRoot}/{ImageCacheFile.FolderName}", bytes!);
            DebugX.Log("picture cached: " + info.Url);
        }
        return true;
    }

    static Downloads State => World.Current.Services.Get<Downloads>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class Downloads
    {
        public Func<string, Task<byte[]>> Fetch = static url => Http.GetByteArrayAsync(url);
    }
}
