/*
 * Holds three strings that start empty and that Init sets back to empty, not null, on the same
 * object.
 */
namespace Tallowick.Client.Web.Model.Account;

/// <summary>Connection geography from the connect-address reply.</summary>
public sealed class User_Address
{
    public string continent_Code = "";
    public string continent_Name = "";
    public string continent_iso_Code = "";

    public void Init()
    {
        continent_Code = "";
        continent_Name = "";
        continent_iso_Code = "";
    }
}
