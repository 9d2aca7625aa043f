using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The records the relay receivers queue until the object they are for exists.</summary>
public partial class GamePlay_Script
{
    /// <summary>A remote hero's move whose hero is not made yet; the buffer sits at the movement state.</summary>
    public struct CHAR_MOVE_INFO
    {
        public uint User_ID;
        public int Char_Index;
        public byte Char_Level;
        public byte Gun_Type;
        public int Gun_Index;
        public ByteData? Receive_data;
    }

    /// <summary>A projectile or summon move whose object is not made yet; the buffer sits after the head.</summary>
    public struct RELAY_RECEIVED_INFO
    {
        public uint User_ID;
        public byte SKill_Type;

        /// <summary>The summon is dying (summon moves only).</summary>
        public bool IsDie;

        /// <summary>The projectile's creation index, or the summon's registry key.</summary>
        public int Index;
        public ByteData? Receive_data;
    }

    /// <summary>A summon the server confirmed, with its hit points.</summary>
    public struct ReceiveCreationData
    {
        public uint CreateUserId;
        public byte CreationIdx;
        public byte CreationType;
        public float Hp;
    }
}
