using Tallowick.Desktop.Rendering;
using Tallowick.Engine.Graphics;

namespace Tallowick.Journeys.Smoke;

/// <summary>The interface batcher: one draw run per texture and clip change, clips in whole pixels, nothing under an empty clip.</summary>
public sealed class QuadBatcherTests
{
    sealed class Recorder : IQuadSink
    {
        public readonly List<List<DrawRun>> Submissions = [];
        public int Vertices;

        public void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<DrawRun> runs)
        {
            Submissions.Add([.. runs]);
            Vertices += vertices.Length;
        }

        public List<DrawRun> Runs => Submissions.SelectMany(s => s).ToList();
    }

    static readonly Texture Atlas = new("atlas", 4, 4);
    static readonly Texture Glyphs = new("glyphs", 4, 4);

    static void Rect(DrawList list, Texture texture, float x = 0) =>
        list.AddRect(texture, x, 0, 10, 10, 0, 0, 1, 1, Color.White);

    static Recorder Batch(params DrawList[] lists)
    {
        var recorder = new Recorder();
        var batcher = new QuadBatcher(recorder);
        batcher.Begin();
        foreach (var list in lists)
            batcher.Add(list);
        batcher.End();
        return recorder;
    }

    [Fact]
    public void SameTextureRunsShareOneDrawAndAChangeStartsAnother()
    {
        var list = new DrawList();
        Rect(list, Atlas);
        Rect(list, Atlas, 10);
        Rect(list, Glyphs);
        Rect(list, Glyphs);
        Rect(list, Atlas);

        var runs = Batch(list).Runs;

        Assert.Equal(
            [(Atlas, 0, 2), (Glyphs, 2, 2), (Atlas, 4, 1)],
            runs.Select(r => (r.Texture, r.FirstQuad, r.QuadCount))
        );
        Assert.All(runs, r => Assert.True(r.Scissor.IsNone));
    }

    [Fact]
    public void ClipsNestByIntersectionInWholePixelsAndPopBack()
    {
        var list = new DrawList();
        Rect(list, Atlas);
        list.PushClip(10.4f, 20.6f, 100f, 50f);
        Rect(list, Atlas);
        list.PushClip(50f, 0f, 200f, 40f);
        Rect(list, Atlas);
        list.PopClip();
        Rect(list, Atlas);
        list.PopClip();
        Rect(list, Atlas);

        var scissors = Batch(list).Runs.Select(r => r.Scissor).ToList();

        Assert.Equal(
            [
                ScissorRect.None,
                new ScissorRect(10, 21, 100, 50),
                new ScissorRect(50, 21, 60, 19),
                new ScissorRect(10, 21, 100, 50),
                ScissorRect.None,
            ],
            scissors
        );
    }

    [Fact]
    public void QuadsUnderAnEmptyClipOrFullyTransparentAreDropped()
    {
        var list = new DrawList();
        list.PushClip(0, 0, 100, 100);
        list.PushClip(200, 200, 10, 10);
        Rect(list, Atlas);
        list.PopClip();
        list.AddRect(Atlas, 0, 0, 5, 5, 0, 0, 1, 1, Color.Clear);
        Rect(list, Glyphs);
        list.PopClip();

        var recorder = Batch(list);

        Assert.Equal([(Glyphs, 0, 1)], recorder.Runs.Select(r => (r.Texture, r.FirstQuad, r.QuadCount)));
        Assert.Equal(4, recorder.Vertices);
    }

    [Fact]
    public void AClipLeftOpenEndsWithItsList()
    {
        var first = new DrawList();
        first.PushClip(0, 0, 10, 10);
        Rect(first, Atlas);
        var second = new DrawList();
        Rect(second, Atlas);

        var runs = Batch(first, second).Runs;

        Assert.Equal([new ScissorRect(0, 0, 10, 10), ScissorRect.None], runs.Select(r => r.Scissor));
    }

    [Fact]
    public void AFullBufferIsSubmittedAndBatchingGoesOn()
    {
        var list = new DrawList();
        for (var i = 0; i < QuadBatcher.MaxQuads + 3; i++)
            Rect(list, Atlas);

        var recorder = Batch(list);

        Assert.Equal([QuadBatcher.MaxQuads, 3], recorder.Submissions.Select(s => s.Sum(r => r.QuadCount)));
        Assert.Equal(0, recorder.Submissions[1][0].FirstQuad);
    }

    [Fact]
    public void CornersKeepTheirPositionsUvsAndColour()
    {
        var list = new DrawList();
        list.AddRect(Atlas, 1, 2, 3, 4, 0.25f, 0.5f, 0.75f, 1f, new Color(1, 0, 0, 0.5f));
        var captured = new List<QuadVertex>();
        var sink = new CapturingSink(captured);
        var batcher = new QuadBatcher(sink);
        batcher.Begin();
        batcher.Add(list);
        batcher.End();

        Assert.Equal(
            [
                (new System.Numerics.Vector2(1, 2), new System.Numerics.Vector2(0.25f, 1f)),
                (new System.Numerics.Vector2(4, 2), new System.Numerics.Vector2(0.75f, 1f)),
                (new System.Numerics.Vector2(4, 6), new System.Numerics.Vector2(0.75f, 0.5f)),
                (new System.Numerics.Vector2(1, 6), new System.Numerics.Vector2(0.25f, 0.5f)),
            ],
            captured.Select(v => (v.Position, v.Uv))
        );
        Assert.All(captured, v => Assert.Equal(0x800000FFu, v.Color));
    }

    sealed class CapturingSink(List<QuadVertex> into) : IQuadSink
    {
        public void Submit(ReadOnlySpan<QuadVertex> vertices, ReadOnlySpan<DrawRun> runs) =>
            into.AddRange(vertices.ToArray());
    }
}
