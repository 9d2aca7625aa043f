namespace Tallowick.Client.Web.Requests;

/// <summary>The currency an option change is paid with.</summary>
public enum OptionItemChgUsingGood
{
    Gem = 0,
    Gold = 1,
}
