using System.Text;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>The socket login message and its reply.</summary>
public sealed partial class Network_MainMenuSoketManager
{
    public const int LoginBodyBytes = 256;

    /// <summary>The bytes of the login body that are not nickname, kill phrase or clan tag.</summary>
    const int LoginFixedBytes = 44;

    const string NoKillPhrase = "None";
    const string NoCountry = "kr";

    /// <summary>
    /// Builds and sends the socket login: who the player is and what they carry, and last the login token of the
    /// web login, which proves to the server that the user id is the player's own.
    /// </summary>
    public void Send_CTS_Login()
    {
        var token = user.user_Users.LgnToken;
        SendBuffer = new ByteData(LoginBodyBytes + ByteData.StringCount + Encoding.UTF8.GetByteCount(token), 0);
        var texts = FitLoginTexts();
        var clan = user.clan_Clans;
        SendBuffer.InPutByte(user.user_Users.UserID);
        SendBuffer.InPutByte(texts.Nickname);
        SendBuffer.InPutByte((ushort)DefineKey.ReleaseVersion());
        SendBuffer.InPutByte(texts.KillPhrase);
        var country = CountryBytes();
        SendBuffer.InPutByte(country[0]);
        SendBuffer.InPutByte(country[1]);
        SendBuffer.InPutByte(user.user_Clans.ClanID != 0 ? clan.ClanMark : (ushort)0);
        SendBuffer.InPutByte((byte)OptionSetting.instance.usingLangueage);
        WriteLoadout(SendBuffer);
        SendBuffer.InPutByte(user.user_Users.IconIdx);
        SendBuffer.InPutByte(texts.ClanTag);
        SendBuffer.InPutByte(token);
        Net_Script.Send_Data(NETKIND.CTS_LOGIN, SendBuffer.GetTrimByteData(), false);
    }

    /// <summary>The equipped hero, weapon and two skills with their accumulated levels; a missing card counts 0.</summary>
    internal static void WriteLoadout(ByteData body)
    {
        var set = user.User_useUnit;
        var hero = user.User_Units.GetValueOrDefault(set.GainUnitidx);
        var weapon = user.User_Weapons.GetValueOrDefault(set.GainWpnidex);
        var first = user.User_Skills.GetValueOrDefault(set.GainSkillIndexies[0]);
        var second = user.User_Skills.GetValueOrDefault(set.GainSkillIndexies[1]);
        var loadout = new HeroLoadout
        {
            Hero = hero is null ? 0 : (int)hero.Unitidx,
            HeroLevel = hero is null ? (byte)0 : Level(hero.ItRk, hero.RefLv),
            Weapon = weapon is null ? 0 : (int)weapon.WpnIdx,
            WeaponLevel = weapon is null ? (byte)0 : Level(weapon.ItRk, weapon.RefLv),
            FirstSkill = first?.SkillIdx ?? 0u,
            FirstSkillLevel = first is null ? (byte)0 : Level(first.ItRk, first.RefLv),
            SecondSkill = second?.SkillIdx ?? 0u,
            SecondSkillLevel = second is null ? (byte)0 : Level(second.ItRk, second.RefLv),
        };
        FixedBody.Write(body, loadout);
    }

    static byte Level(int rank, int level) => unchecked((byte)StaticMethod.GetCardAbltyAccumulatedLv(rank, level));

    /// <summary>Two lower-case letters; a missing or short code falls back to the default country.</summary>
    static byte[] CountryBytes()
    {
        var code = user.user_Users.CtrCd.ToLowerInvariant();
        var bytes = Encoding.UTF8.GetBytes(code);
        return bytes.Length >= 2 ? bytes : Encoding.UTF8.GetBytes(NoCountry);
    }

    readonly record struct LoginTexts(string Nickname, string KillPhrase, string ClanTag);

    /// <summary>Nickname, kill phrase and clan tag, each cut so that together they fit the body.</summary>
    static LoginTexts FitLoginTexts()
    {
        var room = LoginBodyBytes - LoginFixedBytes;
        var tag = ByteData.FitText(user.clan_Clans.ClanTag ?? "", room / 4);
        room -= Encoding.UTF8.GetByteCount(tag);
        var phrase = user.User_Words.TryGetValue(USERWORD_TYPE.WRD_KILL, out var word) ? word.Words : NoKillPhrase;
        phrase = ByteData.FitText(phrase, room / 2);
        room -= Encoding.UTF8.GetByteCount(phrase);
        return new LoginTexts(ByteData.FitText(user.user_Users.NkNm, room), phrase, tag);
    }

    /// <summary>The login reply: the rejoin flag, and the notice about a match that ended meanwhile.</summary>
    void Recieve_STC_Login(ByteData body)
    {
        var rejoin = body.Getbool();
        loginWait_Time = -1f;
        user.IsTriggerRejoinBattleGame = rejoin;
        var state = user.user_Games.GameProceedState;
        if (
            (!user.IsTriggerRejoinBattleGame && state == BattleGameProceedState.GameProceeding)
            || state == BattleGameProceedState.GameOver
        )
        {
            user.user_Games.ViewProceedingGameIsOverFlag = true;
            if (Core.Frame.UI_Manager.Getsingleton.m_UI == Core.Frame.UI.LOBBY)
                Lobby.Frame.Hub.UI_Lobby.Getsingleton.ProcessPopup_BattleGameProceedState();
        }
        ConnectLogin_State = SOKETSERVER_STATE.LOGIN_OK;
    }
}
