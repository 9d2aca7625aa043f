namespace Tallowick.Client.Web.Model;

/// <summary>The signed-in user's state as the web server last reported it.</summary>
public sealed class User
{
    /// <summary>Country code of the device: two lower-case letters.</summary>
    public string CtCd = "";
}
