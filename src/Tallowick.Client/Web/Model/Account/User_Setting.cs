namespace Tallowick.Client.Web.Model.Account;

/// <summary>A player's settings as a record; the settings store keeps the live values.</summary>
public sealed class User_Setting
{
    public bool Notice_msg = true;
    public bool Clan_msg = true;
    public bool UnlockBx_msg = true;
    public bool GraphicQuality = true;
    public bool AttackType = true;
    public int Sensitive = 100;
    public int VolumBGM = 100;
    public int VolumVoice = 100;
    public int VolumEffect = 100;
    public int usingLangueage;
}
