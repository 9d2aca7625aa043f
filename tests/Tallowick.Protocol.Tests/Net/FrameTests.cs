/*
 * Pins down how FrameAssembler cuts a byte stream into frames and how Frame.Build makes them. A
 * frame is the marker 54 57 50, a signed 16-bit little-endian length, then that many bytes, the
 * first being the kind. What reaches the receiver is kind and body, without the five header bytes.
 * Receiver gathers frames and failures around one assembler, whose buffer lives on from one Feed
 * to the next.
 */
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Tests.Net;

public class FrameTests
{
    /// <summary>
    /// Length 1 covers the kind alone; in LoginReply length 2 covers kind 0x65 (101) and one body
    /// byte.
    /// </summary>
    static readonly byte[] PingFrame = [0x54, 0x57, 0x50, 0x01, 0x00, 0x02];
    static readonly byte[] LoginReply = [0x54, 0x57, 0x50, 0x02, 0x00, 0x65, 0x01];

    sealed class Receiver
    {
        public readonly List<byte[]> Frames = [];
        public readonly List<Exception> Failures = [];
        public readonly FrameAssembler Assembler = new();

        public FrameStatus Feed(params byte[] bytes) => Assembler.Append(bytes, Frames.Add, Failures.Add);
    }

    [Fact]
    public void Builds_frames_whose_length_counts_the_kind()
    {
        Assert.Equal(PingFrame, Frame.Build(2, []));
        Assert.Equal(LoginReply, Frame.Build(101, [0x01]));
    }

    [Fact]
    public void Two_frames_and_half_a_third_in_one_read()
    {
        var r = new Receiver();
        Assert.Equal(FrameStatus.Ok, r.Feed([.. PingFrame, .. LoginReply, .. LoginReply[..4]]));
        Assert.Equal(
            [
                [0x02],
                [0x65, 0x01],
            ],
            r.Frames
        );
        Assert.Equal(4, r.Assembler.BufPoint);
        r.Feed(LoginReply[4..]);
        Assert.Equal(3, r.Frames.Count);
        Assert.Equal(0, r.Assembler.BufPoint);
    }

    [Fact]
    public void A_frame_split_byte_by_byte_arrives_once()
    {
        var r = new Receiver();
        foreach (var b in LoginReply)
            r.Feed(b);
        Assert.Equal(
            [
                [0x65, 0x01],
            ],
            r.Frames
        );
    }

    [Fact]
    public void Garbage_ahead_of_a_frame_is_skipped()
    {
        var r = new Receiver();
        // The stray 54 57 is a false start of the marker, so the search must go on to the real one
        // behind it.
        r.Feed([0x01, 0x54, 0x57, .. PingFrame]);
        Assert.Equal(
            [
                [0x02],
            ],
            r.Frames
        );
    }

    [Fact]
    public void Five_buffered_bytes_are_not_parsed()
    {
        var r = new Receiver();
        // The header is complete and says length 0, yet parsing waits for a sixth byte.
        r.Feed(0x54, 0x57, 0x50, 0x00, 0x00);
        Assert.Empty(r.Frames);
        Assert.Equal(5, r.Assembler.BufPoint);
    }

    [Fact]
    public void An_empty_frame_is_skipped_and_the_next_one_delivered_at_once()
    {
        var r = new Receiver();
        r.Feed([0x54, 0x57, 0x50, 0x00, 0x00, .. PingFrame]);
        Assert.Equal(
            [
                [0x02],
            ],
            r.Frames
        );
        Assert.Equal(0, r.Assembler.BufPoint);
    }

    [Fact]
    public void A_negative_length_stops_the_stream_without_delivering_twice()
    {
        var r = new Receiver();
        // The length bytes 00 80 read as -32768; the ping ahead of them still counts, and the
        // buffer is emptied.
        Assert.Equal(FrameStatus.NegativeLength, r.Feed([.. PingFrame, 0x54, 0x57, 0x50, 0x00, 0x80, 0x02, 0x00]));
        Assert.Single(r.Frames);
        Assert.Equal(0, r.Assembler.BufPoint);
    }

    [Fact]
    public void A_throwing_receiver_gets_each_frame_once()
    {
        var r = new Receiver();
        var calls = 0;
        void Throwing(byte[] frame)
        {
            calls++;
            throw new InvalidOperationException("handler");
        }
        var failures = new List<Exception>();
        // Two frames in one read: the first throw must not keep the second from being delivered,
        // nor leave either to be delivered again by the next read.
        r.Assembler.Append([.. PingFrame, .. LoginReply], Throwing, failures.Add);
        r.Assembler.Append(PingFrame, Throwing, failures.Add);
        Assert.Equal(3, calls);
        Assert.Equal(3, failures.Count);
    }

    [Fact]
    public void A_frame_too_long_to_complete_overflows()
    {
        var r = new Receiver();
        Assert.Equal(FrameStatus.Ok, r.Feed(0x54, 0x57, 0x50, 0x20, 0x4E, 0x02)); // L = 20,000
        var chunk = new byte[1024];
        var status = FrameStatus.Ok;
        // Twenty chunks bring 6 + 20,480 bytes, more than the 20,005 this frame needs, so only the
        // buffer's limit can stop it from completing.
        for (var i = 0; i < 20 && status == FrameStatus.Ok; i++)
            status = r.Feed(chunk);
        Assert.Equal(FrameStatus.Overflow, status);
        Assert.Empty(r.Frames);
    }

    [Fact]
    public void Reset_starts_from_a_clean_buffer()
    {
        var r = new Receiver();
        // The header owes two more bytes; without the reset they would come from the ping, giving
        // a false frame 54 57.
        r.Feed(LoginReply[..5]);
        r.Assembler.Reset();
        r.Feed(PingFrame);
        Assert.Equal(
            [
                [0x02],
            ],
            r.Frames
        );
    }
}
