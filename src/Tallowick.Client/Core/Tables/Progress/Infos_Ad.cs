using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>Kinds of rewarded adverts.</summary>
public enum AdItemKind
{
    AfterGameAd = 1,
    FreeGem = 2,
    FreeBox = 3,
    FreeOptionItemBox = 4,
}

/// <summary>How many rewarded adverts of a kind a player may watch, and the minutes between them.</summary>
public sealed class Infos_Ad
{
    public AdItemKind AdItemKnd;
    public byte ShowCnt;
    public byte ShowCoolTimeMin;
}
