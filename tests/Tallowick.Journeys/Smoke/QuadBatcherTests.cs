/*
 * Checks how QuadBatcher turns draw lists into vertices and draw runs. The tests fill DrawLists,
 * and Batch passes them through Begin, Add and End into a Recorder, which takes the renderer's
 * place as the sink and keeps copies for the assertions. Quads are told apart by texture, clip and
 * order, so the order of the Rect and clip calls in a test is what its expected values describe.
 */
using Tallowick.Desktop.Rendering;
using Tallowick.Engine.Graphics;

namespace Tallowick.Journeys.Smoke;

/// <summary>The interface batcher: one draw run per texture and clip change, clips in whole pixels, nothing under an empty clip.</summary>
public sealed class QuadBatcherTests
{
    sealed class Recorder : IQuadSink
    {
        public readonly List<List<(DrawRun Run, Texture[] Textures)>> Submissions = [];
        public readonly List<QuadVertex> Vertices = [];

        public void Submit(
            ReadOnlySpan<QuadVertex> vertices,
            ReadOnlySpan<DrawRun> runs,
            ReadOnlySpan<Texture> textures
        )
        {
            // Spans cannot be kept in a field or a list, so the vertices and each run's slice of
            // the texture table are copied out before Submit returns.
            var submission = new List<(DrawRun, Texture[])>();
            foreach (var run in runs)
                submission.Add((run, textures.Slice(run.FirstTexture, run.TextureCount).ToArray()));
            Submissions.Add(submission);
            Vertices.AddRange(vertices.ToArray());
        }

        /// <summary>
        /// Flattening hides where one submission ends and the next begins. FirstQuad starts again
        /// at 0 in a new submission, so the full-buffer test reads Submissions instead.
        /// </summary>
        public List<(DrawRun Run, Texture[] Textures)> Runs => Submissions.SelectMany(s => s).ToList();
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
    public void InterleavedTexturesShareOneRunAndEachQuadNamesItsOwn()
    {
        var list = new DrawList();
        Rect(list, Atlas);
        Rect(list, Glyphs, 10);
        Rect(list, Atlas);
        Rect(list, Glyphs);

        var recorder = Batch(list);

        var (run, textures) = Assert.Single(recorder.Runs);
        Assert.Equal((0, 4), (run.FirstQuad, run.QuadCount));
        Assert.Equal([Atlas, Glyphs], textures);
        Assert.True(run.Scissor.IsNone);
        // A quad has four vertices, so the first of each four speaks for its quad. Slots 0, 1, 0,
        // 1 index the run's table [Atlas, Glyphs], which is how four quads with alternating
        // textures fit in one run.
        Assert.Equal([0f, 1f, 0f, 1f], recorder.Vertices.Where((_, i) => i % 4 == 0).Select(v => v.Slot));
    }

    [Fact]
    public void ARunHoldsAtMostEightTexturesAndTheNinthStartsAnother()
    {
        var list = new DrawList();
        // One texture more than a run can hold. The expected (0, 8) and (8, 1) are written for a
        // limit of 8, so changing TexturesPerRun means changing them too.
        var many = Enumerable
            .Range(0, QuadBatcher.TexturesPerRun + 1)
            .Select(i => new Texture($"t{i}", 1, 1))
            .ToArray();
        foreach (var texture in many)
            Rect(list, texture);

        var runs = Batch(list).Runs;

        Assert.Equal([(0, 8), (8, 1)], runs.Select(r => (r.Run.FirstQuad, r.Run.QuadCount)));
        Assert.Equal(many[..8], runs[0].Textures);
        Assert.Equal([many[8]], runs[1].Textures);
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

        var scissors = Batch(list).Runs.Select(r => r.Run.Scissor).ToList();

        // The outer clip spans x 10.4 to 110.4 and y 20.6 to 70.6, which gives 10, 21, 100, 50 in
        // whole pixels. The inner one spans x 50 to 250 and y 0 to 40; their overlap is x 50 to
        // 110 and y 21 to 40, hence 60 by 19. Each pop brings the previous rectangle back as a run
        // of its own.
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
        // This clip starts at 200, beyond the outer clip's edge at 100, so the intersection is
        // empty and the Atlas quad under it must vanish.
        list.PushClip(200, 200, 10, 10);
        Rect(list, Atlas);
        list.PopClip();
        // The clip is open again here, so only the zero alpha can drop this quad. Had either Atlas
        // quad survived, Atlas would appear in the run's textures and there would be more than 4
        // vertices.
        list.AddRect(Atlas, 0, 0, 5, 5, 0, 0, 1, 1, Color.Clear);
        Rect(list, Glyphs);
        list.PopClip();

        var recorder = Batch(list);

        var (run, textures) = Assert.Single(recorder.Runs);
        Assert.Equal([Glyphs], textures);
        Assert.Equal((0, 1), (run.FirstQuad, run.QuadCount));
        Assert.Equal(4, recorder.Vertices.Count);
    }

    [Fact]
    public void AClipLeftOpenEndsWithItsList()
    {
        var first = new DrawList();
        // Left without a PopClip on purpose: the second list must start unclipped all the same.
        first.PushClip(0, 0, 10, 10);
        Rect(first, Atlas);
        var second = new DrawList();
        Rect(second, Atlas);

        var runs = Batch(first, second).Runs;

        Assert.Equal([new ScissorRect(0, 0, 10, 10), ScissorRect.None], runs.Select(r => r.Run.Scissor));
    }

    [Fact]
    public void AFullBufferIsSubmittedAndBatchingGoesOn()
    {
        var list = new DrawList();
        for (var i = 0; i < QuadBatcher.MaxQuads + 3; i++)
            Rect(list, Atlas);

        var recorder = Batch(list);

        Assert.Equal([QuadBatcher.MaxQuads, 3], recorder.Submissions.Select(s => s.Sum(r => r.Run.QuadCount)));
        // Quad numbers count from the start of their own submission, so the 3 left over begin at 0
        // and not at MaxQuads.
        Assert.Equal(0, recorder.Submissions[1][0].Run.FirstQuad);
    }

    [Fact]
    public void CornersKeepTheirPositionsUvsAndColour()
    {
        var list = new DrawList();
        list.AddRect(Atlas, 1, 2, 3, 4, 0.25f, 0.5f, 0.75f, 1f, new Color(1, 0, 0, 0.5f));
        var captured = Batch(list).Vertices;

        // Position (1, 2) and size 3 by 4 put the far corner at (4, 6). The corners go round from
        // (1, 2), and V runs against Y: the edge at y = 2 takes 1, the edge at y = 6 takes 0.5.
        Assert.Equal(
            [
                (new System.Numerics.Vector2(1, 2), new System.Numerics.Vector2(0.25f, 1f)),
                (new System.Numerics.Vector2(4, 2), new System.Numerics.Vector2(0.75f, 1f)),
                (new System.Numerics.Vector2(4, 6), new System.Numerics.Vector2(0.75f, 0.5f)),
                (new System.Numerics.Vector2(1, 6), new System.Numerics.Vector2(0.25f, 0.5f)),
            ],
            captured.Select(v => (v.Position, v.Uv))
        );
        // Red sits in the lowest byte and alpha in the highest: alpha 0.5 becomes 0x80, green and
        // blue 0, red 0xFF.
        Assert.All(captured, v => Assert.Equal(0x800000FFu, v.Color));
    }
}
