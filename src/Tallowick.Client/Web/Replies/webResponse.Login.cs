/*
 * Applies the replies received around login: server state, versions, clock, region, server lists,
 * texts and image notices. Each handler takes "Data" through DataOf and returns without a change
 * when it is absent. Results go to two places: what belongs to the player is written into the
 * user, while the clock, the texts and the notices are handed to WebHost. Game servers pass
 * through the test switches on the way, but the cdn and chat addresses do not.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Protocol.Web;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Handlers of the login chain: server check, version, server time, region, servers, texts and notices.</summary>
public static partial class webResponse
{
    /// <summary>
    /// Returns null only when the key is absent; a value that is present goes through Obj. The list
    /// and clan handlers rely on it too.
    /// </summary>
    static JsonObject? DataOf(JsonObject reply) =>
        reply.TryGetPropertyValue(JsonKey.DATA, out var data) ? Obj(data) : null;

    public static void ResponseWeb_CheckServer(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // Updates the existing info object in place, so fields not set by this reply keep their
        // last value.
        var info = _user.server_Info;
        Set(data, SvIdx, v => info.SvIdx = U8(v));
        Set(data, SvStatus, v => info.SvStatus = U8(v));
        Set(data, SvChkMsg, v => info.SvChkMsg = Text(v));
        Set(data, SvChkTm, v => info.SvChkTm = Date(v));
        Set(data, WebSvIp, v => info.WebSvIp = Text(v));
        Set(
            data,
            ServerTime,
            v =>
            {
                // One parsed value serves both the stored info and the clock, so the two agree.
                info.ServerTime = Date(v);
                WebHost.SetServerTime(info.ServerTime);
            }
        );
    }

    public static void ResponseWeb_GetVersion(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(WebSection.market_versions, out var versions))
            return;
        // Merges by market name: a listed name is overwritten and the others remain.
        foreach (var (name, value) in Obj(versions))
            _user.Market_versions[name] = Text(value);
    }

    /// <summary>Sets the clock from "ServerTime"; a missing or unreadable time leaves the clock as it was.</summary>
    public static void ResponseWeb_serverTime(JsonObject _data)
    {
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(ServerTime, out var time))
            return;
        // The kind is checked first because GetValue<string> throws on a number. A null node fails
        // the type pattern and is skipped as well.
        if (time is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String)
            if (TryWireDate(v.GetValue<string>(), out var date))
                WebHost.SetServerTime(date);
    }

    /// <summary>
    /// The text must match WireDateFormat exactly, and the invariant culture keeps the device's
    /// regional settings out of the parsing. Returns false instead of throwing, which lets the
    /// caller ignore a bad time.
    /// </summary>
    static bool TryWireDate(string text, out DateTime date) =>
        DateTime.TryParseExact(
            text,
            WireDateFormat,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None,
            out date
        );

    public static void ResponseWeb_GetConnectAdress(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(JsonKey.ADRESS, out var node))
            return;
        var address = Obj(node);
        Set(address, continent_code, v => _user.user_Address.continent_Code = Text(v));
        Set(address, continent_name, v => _user.user_Address.continent_Name = Text(v));
        // The value under the country key is kept in continent_iso_Code, so look there for the
        // country.
        Set(address, country_iso_code, v => _user.user_Address.continent_iso_Code = Text(v));
    }

    public static void ResponseWeb_GetServerList(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // The four keys are independent, so a reply with some of them updates just those parts.
        Set(data, WebSection.game_servers, v => ReadGameServers(_user, Arr(v)));
        Set(data, DefaultSvIdx, v => _user.DefaultConnectServerIdx = U8(v));
        Set(data, WebSection.cdn_servers, v => ReadAddress(_user.User_CdnServer, Obj(v)));
        Set(data, WebSection.chatting_servers, v => ReadAddress(_user.User_ChatServer, Obj(v)));
    }

    static void ReadGameServers(User user, JsonArray servers)
    {
        // Fetched once, so all servers of the reply are built with the same switches object.
        var switches = WebHost.Switches;
        foreach (var o in Items(servers))
        {
            var server = new GameServer_Info();
            Set(o, SubIdx, v => server.SubIdx = U8(v));
            Set(o, ServerName, v => server.ServerName = Text(v));
            // A non-empty test address takes the place of the one in the reply, for every server
            // whose address is read here.
            Set(
                o,
                PubIp,
                v => server.PubIp = switches.TestMatchAddress.Length > 0 ? switches.TestMatchAddress : Text(v)
            );
            // Port 0 in the switches means no override. Address and port are decided separately,
            // so one can be replaced without the other.
            Set(o, CnPort, v => server.CnPort = switches.TestMatchPort != 0 ? switches.TestMatchPort : U16(v));
            Set(o, ConPer, v => server.ConPer = U8(v));
            // Keyed by SubIdx and never cleared here, so servers missing from a later reply stay
            // listed.
            user.User_GameServerInfos[server.SubIdx] = server;
            DebugX.Log(" GetServer :" + server.ServerName + " / " + server.PubIp + "/" + server.CnPort);
        }
    }

    /// <summary>
    /// Shared by the cdn and chat servers. It writes into the given object, so references to it
    /// stay valid.
    /// </summary>
    static void ReadAddress(GameServer_Info server, JsonObject o)
    {
        Set(o, PubIp, v => server.PubIp = Text(v));
        Set(o, CnPort, v => server.CnPort = U16(v));
    }

    public static void ResponseWeb_GetTextData(JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // Texts come as an array of rows and quiz texts as an object, hence the different
        // conversions.
        Set(data, JsonKey.TEXTDATAS, v => ReadServerTexts(Arr(v)));
        Set(data, JsonKey.QUIZTEXTS, v => WebHost.ApplyQuizTexts(Obj(v)));
    }

    static void ReadServerTexts(JsonArray rows)
    {
        foreach (var rowNode in rows)
        {
            // A row is read by position: type, index, text. Missing places get defaults, so a row
            // of 3 and 12 is stored as type 3, index 12 and an empty text. Places after the third
            // are ignored.
            var row = Arr(rowNode);
            var type = row.Count > 0 ? U8(row[0]) : 0;
            var index = row.Count > 1 ? I32(row[1]) : 0;
            var text = row.Count > 2 ? Text(row[2]) : "";
            WebHost.StoreServerText(type, index, text);
        }
    }

    public static void ResponseWeb_GetImgNoticesData(JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // The complete list is built first and handed over in one call, so WebHost gets no partly
        // read list.
        Set(data, JsonKey.IMGNOTICE, v => WebHost.SetImageNotices(ReadNotices(Arr(v))));
        // No user is passed to this method, so the address goes to the current user of
        // UserDataManager.
        Set(data, JsonKey.THUMURL, v => UserDataManager.instance.user.ThumnailURL = Text(v));
    }

    /// <summary>
    /// Keeps the order of the reply and gives a default for each missing field: 0,
    /// DateTime.MinValue or an empty text.
    /// </summary>
    static List<ImageNotice> ReadNotices(JsonArray notices)
    {
        var list = new List<ImageNotice>();
        foreach (var o in Items(notices))
            list.Add(
                new ImageNotice(
                    o.TryGetPropertyValue(NotiIdx, out var idx) ? U8(idx) : (byte)0,
                    o.TryGetPropertyValue(NotiSTime, out var start) ? Date(start) : DateTime.MinValue,
                    o.TryGetPropertyValue(NotiETime, out var end) ? Date(end) : DateTime.MinValue,
                    o.TryGetPropertyValue(LinkURL, out var link) ? Text(link) : "",
                    o.TryGetPropertyValue(ImgName, out var image) ? Text(image) : "",
                    o.TryGetPropertyValue(ImgVer, out var version) ? Text(version) : ""
                )
            );
        return list;
    }
}
