/*
 * Speaks the chat protocol by hand over one TCP connection, building frames from literal bytes.
 * Join connects and logs in, so it must come before Say or MoveTo, whose frames go out through
 * Send on the same stream.
 */
using System.Net.Sockets;
using System.Text;

namespace Tallowick.Client.Tests.Net;

/// <summary>A second chat client speaking raw bytes: its login, with its web login's token, and a line in channel 1.</summary>
internal sealed class RawChatter(uint userId, string token) : IDisposable
{
    readonly TcpClient tcp = new();

    public void Join(int port)
    {
        tcp.Connect(System.Net.IPAddress.Loopback, port);
        var nick = Encoding.UTF8.GetBytes("Bob");
        var proof = Encoding.UTF8.GetBytes(token);
        // The bytes 0x03, 0, 0, 0 ahead of the nick are its length, so a nick that is not three
        // bytes long needs them changed too.
        Send(
            0x06,
            [
                .. BitConverter.GetBytes(userId),
                0,
                0,
                0,
                0,
                0x02,
                0,
                0,
                0,
                0,
                0x03,
                0,
                0,
                0,
                .. nick,
                0x01,
                .. BitConverter.GetBytes(proof.Length),
                .. proof,
            ]
        );
    }

    public void Say(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Send(0x0A, [0x01, .. BitConverter.GetBytes(bytes.Length), .. bytes]);
    }

    public void MoveTo(uint channel) => Send(0x07, [0x01, .. BitConverter.GetBytes(channel)]);

    /// <summary>
    /// The length counts the kind byte as well: a 5-byte payload gives 6. Its high byte is fixed at
    /// 0, so a payload may hold at most 254 bytes.
    /// </summary>
    void Send(byte kind, byte[] payload) =>
        tcp.GetStream().Write([0x54, 0x57, 0x50, (byte)(payload.Length + 1), 0x00, kind, .. payload]);

    public void Dispose() => tcp.Dispose();
}
