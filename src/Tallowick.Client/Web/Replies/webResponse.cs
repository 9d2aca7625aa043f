using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Replies;

/// <summary>
/// Reply handling: parses a reply, reports an error reply, chooses the user it fills, runs the common step
/// and the protocol step, and always ends by calling the request's completion callback.
/// </summary>
public static partial class webResponse
{
    /// <summary>The date form of the wire: no time zone.</summary>
    public const string WireDateFormat = WebDate.Format;

    /// <summary>The outcome handed to the completion callback.</summary>
    public static WebResultType Result
    {
        get => State.Result;
        set => State.Result = value;
    }

    static readonly HashSet<ProtocolName> WithProtocolStep =
    [
        ProtocolName.CheckServer,
        ProtocolName.GetVersion,
        ProtocolName.GetServerTime,
        ProtocolName.GetReferenceDB2,
        ProtocolName.GetServerList,
        ProtocolName.GetTextData,
        ProtocolName.GetImgNotices,
        ProtocolName.SetMemberChange,
        ProtocolName.GetConnectAdress,
        ProtocolName.PostGetList,
        ProtocolName.ClanSearch,
        ProtocolName.ClanList,
        ProtocolName.ClanJoinUserList,
        ProtocolName.ClanJoinClanList,
        ProtocolName.ClanMsnList,
        ProtocolName.ClanMsnRwd,
        ProtocolName.FriendList,
        ProtocolName.FriendGetInviteUrl,
        ProtocolName.GetLeagueRank,
        ProtocolName.GetClanRank,
        ProtocolName.GetSweeterURL,
    ];

    /// <summary>Handles one received reply; by the time it returns the completion callback has run.</summary>
    public static void ResponseProcessing(string returnWWWdata, netData sendedData)
    {
        var map = Parse(returnWWWdata);
        try
        {
            if (Chk_ResponseErrorCode(map, sendedData.protocolName))
                TakeLookupId(sendedData);
            else
                ReadGoodReply(map!, sendedData);
        }
        catch (Exception e) when (IsMalformed(e))
        {
            DebugX.LogError($"malformed web reply to {sendedData.protocolName} : {e.Message}");
            Result = WebResultType.Fail;
        }
        sendedData.completeNxtProcess?.Invoke(Result);
    }

    static void ReadGoodReply(JsonObject map, netData sendedData)
    {
        var target = TargetUser(sendedData);
        if (!map.TryGetPropertyValue(JsonKey.DATA, out _))
        {
            // Neither an error nor a payload: nothing was done, so nothing may look like a success.
            Result = WebResultType.Fail;
            return;
        }
        Response_CommonProtocolProcess(target, map, sendedData);
        if (!IsCommonProcessing(sendedData.protocolName))
            Response_SpecificProtocolProcess(target, map, sendedData.protocolName);
    }

    static bool IsMalformed(Exception e) =>
        e
            is WebFormatException
                or FormatException
                or OverflowException
                or InvalidOperationException
                or ArgumentException;

    /// <summary>The reply as a JSON object, or null when it is none.</summary>
    static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void TakeLookupId(netData sendedData)
    {
        if (!sendedData.IsLookup)
            return;
        sendedData.IsLookup = false;
        UserDataManager.instance.Que_OtherUserIDs.TryDequeue(out _);
    }

    /// <summary>The scratch user for the reply to a look-up request, else the own user.</summary>
    static User TargetUser(netData sendedData)
    {
        if (!sendedData.IsLookup)
            return UserDataManager.instance.user;
        TakeLookupId(sendedData);
        return UserDataManager.instance.GetOtherUser;
    }

    /// <summary>True when the reply is an error, which has been reported.</summary>
    public static bool Chk_ResponseErrorCode(JsonObject? _repData, ProtocolName nowWebProtocol)
    {
        if (!TryReadError(_repData, out var kind, out var data))
            return false;
        Result = WebResultType.Fail;
        web_Manager.Process_WebErrorPopup(kind, nowWebProtocol, data);
        return true;
    }

    static bool TryReadError(JsonObject? reply, out WebErrorKind kind, out object? data)
    {
        data = null;
        kind = WebErrorKind.Null;
        if (reply is null)
            return true;
        if (reply.TryGetPropertyValue(JsonKey.ERRORCODE, out var code))
        {
            kind = ErrorKindOf(code);
            if (reply.TryGetPropertyValue(JsonKey.BLKTM, out var blockTime))
                data = SafeU32(blockTime);
            return true;
        }
        if (reply.TryGetPropertyValue(JsonKey.RESULTCODE, out var result))
        {
            kind = ErrorKindOf(result);
            return true;
        }
        if (
            reply.TryGetPropertyValue(JsonKey.DATA, out var payload)
            && payload is JsonObject payloadObject
            && payloadObject.TryGetPropertyValue(JsonKey.EMAILRESULT, out var mail)
            && mail is JsonValue mailValue
            && mailValue.GetValueKind() == JsonValueKind.String
            && mailValue.GetValue<string>().Length > 0
        )
        {
            kind = WebErrorKind.EmailError;
            data = mailValue.GetValue<string>();
            return true;
        }
        return false;
    }

    /// <summary>An error number as the 16-bit value the server means; an unreadable one is a plain failure.</summary>
    static WebErrorKind ErrorKindOf(JsonNode? code)
    {
        try
        {
            return (WebErrorKind)JsonRead.I16(code);
        }
        catch (Exception e) when (IsMalformed(e))
        {
            return WebErrorKind.Fail;
        }
    }

    static uint SafeU32(JsonNode? value)
    {
        try
        {
            return JsonRead.U32(value);
        }
        catch (Exception e) when (IsMalformed(e))
        {
            return 0;
        }
    }

    /// <summary>True when the common step alone handles the protocol's replies.</summary>
    public static bool IsCommonProcessing(ProtocolName protocolName) => !WithProtocolStep.Contains(protocolName);

    /// <summary>The protocol step: result again from "Data", the post time again, then the protocol's handler.</summary>
    public static void Response_SpecificProtocolProcess(User user, JsonObject dicInfo, ProtocolName protocolName)
    {
        if (!dicInfo.TryGetPropertyValue(JsonKey.DATA, out var dataNode))
            return;
        var data = JsonRead.Obj(dataNode);
        Result = data.Count > 0 ? WebResultType.Success : WebResultType.Noting;
        if (data.TryGetPropertyValue(JsonKey.POSTLASTTIMES, out var postTimes))
            Public_UserPostLastTimeData(user, JsonRead.Obj(postTimes));
        RunProtocolHandler(user, dicInfo, protocolName);
    }

    static void RunProtocolHandler(User user, JsonObject reply, ProtocolName protocol)
    {
        switch (protocol)
        {
            case ProtocolName.CheckServer:
                ResponseWeb_CheckServer(user, reply);
                break;
            case ProtocolName.GetVersion:
                ResponseWeb_GetVersion(user, reply);
                break;
            case ProtocolName.GetServerTime:
                ResponseWeb_serverTime(reply);
                break;
            case ProtocolName.GetReferenceDB2:
                WebHost.ReadTables(reply);
                break;
            case ProtocolName.GetServerList:
                ResponseWeb_GetServerList(user, reply);
                break;
            case ProtocolName.GetTextData:
                ResponseWeb_GetTextData(reply);
                break;
            case ProtocolName.GetImgNotices:
                ResponseWeb_GetImgNoticesData(reply);
                break;
            case ProtocolName.GetConnectAdress:
                ResponseWeb_GetConnectAdress(user, reply);
                break;
            case ProtocolName.PostGetList:
                ResponseWeb_GetPostList_Data(user, reply);
                break;
            case ProtocolName.ClanSearch or ProtocolName.ClanList:
                ResponseWeb_ClanList_Data(user, reply);
                break;
            case ProtocolName.ClanJoinUserList:
                ResponseWeb_ClanJoinUserList_Data(user, reply);
                break;
            case ProtocolName.ClanJoinClanList:
                ResponseWeb_ClanJoinClanList_Data(user, reply);
                break;
            case ProtocolName.ClanMsnList or ProtocolName.ClanMsnRwd:
                ResponseWeb_ClanMissionList_Data(user, reply);
                break;
            case ProtocolName.FriendList:
                ResponseWeb_FriendsList_Data(user, reply);
                break;
            case ProtocolName.GetLeagueRank:
                ResponseWeb_RankingList_Data(user, reply);
                break;
            case ProtocolName.GetClanRank:
                ResponseWeb_ClanRankingList_Data(user, reply);
                break;
            case ProtocolName.GetSweeterURL:
                ResponseWeb_GetSweeterURL_Data(user, reply);
                break;
        }
    }

    /// <summary>A wire date: none, "" and "0000-00-00 00:00:00" are the least date; no time-zone conversion.</summary>
    public static DateTime Check_returnTime(JsonNode? _timeValue)
    {
        var text = JsonRead.JsonText(_timeValue);
        if (text.Length == 0 || text == JsonKey.NullTime)
            return DateTime.MinValue;
        return ParseWireDate(text);
    }

    /// <summary>Reads "yyyy-MM-dd HH:mm:ss" as a local date and time.</summary>
    public static DateTime ParseWireDate(string text) =>
        DateTime.TryParseExact(text, WireDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new WebFormatException($"date expected, got \"{text}\"");

    /// <summary>Writes a date in the wire form.</summary>
    public static string ToWireDate(DateTime date) => date.ToString(WireDateFormat, CultureInfo.InvariantCulture);

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public WebResultType Result;
    }
}
