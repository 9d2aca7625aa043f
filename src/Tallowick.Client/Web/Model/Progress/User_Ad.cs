namespace Tallowick.Client.Web.Model.Progress;

/// <summary>How often and when a rewarded advert of one kind was watched.</summary>
public sealed class User_Ad
{
    public AdItemKind AdItemKnd;
    public byte ShowCnt;
    public DateTime mtime;
}

/// <summary>Kinds of rewarded advert.</summary>
public enum AdItemKind
{
    AfterGameAd = 1,
    FreeGem = 2,
    FreeBox = 3,
    FreeOptionItemBox = 4,
}
