namespace Tallowick.Client.Web.Model.Progress;

/// <summary>A coupon code issued to the player.</summary>
public sealed class User_IssuedCode
{
    public string Code = "";
}
