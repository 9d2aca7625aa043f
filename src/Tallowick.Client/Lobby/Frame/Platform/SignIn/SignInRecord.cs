using Tallowick.Engine.Storage;

namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>
/// What the device remembers of the last completed sign-in: its kind and e-mail in the key-value store,
/// and its token, which is the whole credential, in an owner-only file beside it.
/// </summary>
public sealed class SignInRecord(KeyValueStore store, string dataFolder)
{
    public const string KindKey = "BeforeUserPlatformAccount";
    public const string TokenKey = "UserPlatformID";
    public const string EmailKey = "UserPlatformEmail";

    /// <summary>Folder of the sign-in files below the data folder.</summary>
    public const string Folder = "signin";

    public KeyValueStore Store { get; } = store;

    /// <summary>The token of the last completed login.</summary>
    public CredentialFile Token { get; } = new(Path.Combine(dataFolder, Folder, TokenKey));

    readonly string folder = Path.Combine(dataFolder, Folder);

    /// <summary>The record of the device's shared store and data folder.</summary>
    public static SignInRecord ForDataFolder(string dataFolder) => new(KeyValueStore.Shared, dataFolder);

    public bool HasToken => Token.Exists && Token.Read().Length > 0;

    public string Email => Store.GetString(EmailKey);

    /// <summary>The kind of the last completed login; a missing value is stored as none first.</summary>
    public PlatformKind Kind
    {
        get
        {
            if (!Store.HasKey(KindKey))
            {
                Store.SetInt(KindKey, (int)PlatformKind.NONE);
                Store.Save();
            }
            return (PlatformKind)Store.GetInt(KindKey);
        }
        set
        {
            Store.SetInt(KindKey, (int)value);
            Store.Save();
        }
    }

    public void Remember(string token, string email)
    {
        Store.SetString(EmailKey, email);
        Token.Write(token);
        Store.Save();
    }

    /// <summary>Forgets the token, the e-mail and the kind.</summary>
    public void Forget()
    {
        Token.Delete();
        Store.DeleteKey(EmailKey);
        Store.DeleteKey(KindKey);
        Store.Save();
    }

    /// <summary>The device's own account of a sign-in service that has none here (one id per kind).</summary>
    public CredentialFile LocalAccount(PlatformKind kind) =>
        new(Path.Combine(folder, kind.ToString().ToLowerInvariant() + ".account"));
}
