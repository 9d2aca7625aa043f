/*
 * Turns a lobby action into a message for the game server. A method with fields to send has Body
 * put a new ByteData in the shared SendBuffer, appends its values in wire order, then calls Send,
 * which hands the trimmed bytes to Net_Script with the message kind. Requests without fields go
 * through SendEmpty and leave SendBuffer alone. Nothing here waits for a reply or changes the room
 * state.
 */
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>
/// Lobby requests to the game server, one frame each. Screens bind most of them; a text longer than its
/// body allows is cut between characters.
/// </summary>
public sealed partial class Network_MainMenuSoketManager
{
    const int UnitChangeBytes = 64;
    const int TinyBody = 4;
    const int SmallBody = 16;
    const int FriendJoinBody = 8;
    const int TeamNameBody = 32;
    const int InviteBody = 512;
    const int PartyInviteBody = 128;
    const int RoomChatBody = 256;

    /// <summary>
    /// Returns the same object it stores, so what a caller writes to the result is what Send later
    /// reads. The login and room-making code use this buffer too: finish and send one body before
    /// starting the next.
    /// </summary>
    ByteData Body(int capacity) => SendBuffer = new ByteData(capacity, 0);

    /// <summary>
    /// With no buffer yet, the null-conditional passes null, the same as a request without a body.
    /// </summary>
    void Send(NETKIND kind) => Net_Script.Send_Data(kind, SendBuffer?.GetTrimByteData(), false);

    void SendEmpty(NETKIND kind) => Net_Script.Send_Data(kind, null, false);

    /// <summary>A text cut to what is left of the body after its other fields and its count.</summary>
    static string Fit(ByteData body, string text, int fieldsAfter = 0) =>
        ByteData.FitText(text, body.Remaining - ByteData.StringCount - fieldsAfter);

    public void Send_CTS_UnitChange()
    {
        // The login message writes its loadout through the same method, so a change to those
        // fields alters both messages and must still fit UnitChangeBytes.
        WriteLoadout(Body(UnitChangeBytes));
        Send(NETKIND.CTS_UNIT_CHANGE);
    }

    public void Send_CTS_RoomMake(BattleKind battleknd)
    {
        Body(TinyBody).InPutByte((byte)battleknd);
        Send(NETKIND.CTS_ROOM_MAKE);
    }

    public void Send_CTS_InviteRoom(uint inviteUserID, string inviteUserNkNm)
    {
        var body = Body(InviteBody);
        body.InPutByte(inviteUserID);
        // Fit runs before the name is written and measures what the id has left, so the id must go
        // in first. A field added after the text needs its size passed as fieldsAfter.
        body.InPutByte(Fit(body, inviteUserNkNm));
        Send(NETKIND.CTS_INVITE_ROOM);
    }

    public void Send_CTS_Answer_IntiveRoom(uint invitorUserID, bool isAccept)
    {
        var body = Body(SmallBody);
        body.InPutByte(invitorUserID);
        body.InPutByte(isAccept);
        Send(NETKIND.CTS_INVITE_ROOM_ANSWER);
    }

    public void Send_CTS_TeamMove(uint moveUserId, byte moveTeamIdx, byte slotIdx)
    {
        var body = Body(SmallBody);
        body.InPutByte(moveUserId);
        body.InPutByte(moveTeamIdx);
        body.InPutByte(slotIdx);
        Send(NETKIND.CTS_TEAM_MOVE);
    }

    public void Send_CTS_WatchMove(uint moveUserId)
    {
        Body(SmallBody).InPutByte(moveUserId);
        Send(NETKIND.CTS_WATCH_MOVE);
    }

    public void Send_CTS_WatchList() => SendEmpty(NETKIND.CTS_WATCH_LIST);

    public void Send_CTS_RoomOUT() => SendEmpty(NETKIND.CTS_ROOM_OUT);

    /// <summary>The room record as the caller has just changed it.</summary>
    public void Send_CTS_MAP_CHANGE()
    {
        var room = user.ReadyRoomInfo;
        var body = Body(SmallBody);
        // All these settings go out together, so changing one also resends the others as the
        // record holds them.
        body.InPutByte((byte)room.BattleKnd);
        body.InPutByte(room.MapIndex);
        body.InPutByte(room.PersonPerTeam);
        body.InPutByte(room.IsPossibleRevival);
        body.InPutByte(room.IsOnAutoReady);
        Send(NETKIND.CTS_MAP_CHANGE);
    }

    public void Send_CTS_TEAM_NAME_CHANGE(byte teamKnd, string teamName)
    {
        var body = Body(TeamNameBody);
        body.InPutByte(teamKnd);
        body.InPutByte(Fit(body, teamName));
        Send(NETKIND.CTS_TEAM_NAME_CHANGE);
    }

    public void Send_CTS_SLOT_LOCK(byte slot, bool isLock)
    {
        var body = Body(SmallBody);
        body.InPutByte(slot);
        // Carries the wanted state, not a toggle, so repeating the call asks for the same result.
        body.InPutByte(isLock);
        Send(NETKIND.CTS_SLOT_LOCK);
    }

    public void Send_CTS_READYROOM_READY(bool _ready)
    {
        Body(TinyBody).InPutByte(_ready);
        Send(NETKIND.CTS_READYROOM_READY);
    }

    public void Send_CTS_FriendRoomJoin(uint _freindID)
    {
        Body(FriendJoinBody).InPutByte(_freindID);
        Send(NETKIND.CTS_FRIEND_ROOM_JOIN);
    }

    public void Send_CTS_CustomRoomJoin(int number)
    {
        Body(SmallBody).InPutByte(number);
        Send(NETKIND.CTS_CUSTOM_ROOM_JOIN);
    }

    public void Send_CTS_BOT_ADD(byte slot)
    {
        Body(TinyBody).InPutByte(slot);
        Send(NETKIND.CTS_BOT_ADD);
    }

    public void Send_CTS_SetRoomPassward(ushort pwd)
    {
        // The password travels as a number from 0 to 65535, so leading zeros are lost: 0042 and 42
        // are the same password.
        Body(SmallBody).InPutByte(pwd);
        Send(NETKIND.CTS_SET_ROOM_PASSWORD);
    }

    public void Send_CTS_InputRoomPassward(ushort pwd)
    {
        Body(SmallBody).InPutByte(pwd);
        Send(NETKIND.CTS_INPUT_ROOM_PASSWORD);
    }

    public void Send_CTS_RoomKick(uint moveUserId)
    {
        Body(SmallBody).InPutByte(moveUserId);
        Send(NETKIND.CTS_ROOM_KICK);
    }

    public void Send_CTS_MasterChange(uint ChangingMsterUserId)
    {
        Body(SmallBody).InPutByte(ChangingMsterUserId);
        Send(NETKIND.CTS_MASTER_CHANGE);
    }

    public void Send_CTS_ChatMessage(string msg, ChatMessageType type)
    {
        var body = Body(RoomChatBody);
        body.InPutByte((byte)type);
        // The type byte leaves 255 of the 256 bytes, and the text gets those less
        // ByteData.StringCount.
        body.InPutByte(Fit(body, msg));
        Send(NETKIND.CTS_CHAT_MESSAGE);
    }

    public void Send_CTS_InviteParty(string InviteUserName)
    {
        var body = Body(PartyInviteBody);
        body.InPutByte(Fit(body, InviteUserName));
        Send(NETKIND.CTS_INVITE_PARTY);
    }

    public void Send_CTS_InvitePartyResponse(bool isAccept)
    {
        Body(TinyBody).InPutByte(isAccept);
        Send(NETKIND.CTS_INVETE_PARTY_RESPONSE);
    }

    public void Send_CTS_PartyOut() => SendEmpty(NETKIND.CTS_PARTY_OUT);

    /// <summary>
    /// Unlike the ready-room request, this carries no flag, so it cannot express "not ready".
    /// </summary>
    public void Send_CTS_PartyReady() => SendEmpty(NETKIND.CTS_PARTY_READY);
}
