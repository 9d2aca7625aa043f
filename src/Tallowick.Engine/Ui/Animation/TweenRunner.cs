/*
 * Queues new tweens apart from running ones, and in Step merges the queue, advances each tween by
 * the world's clock and keeps those still alive.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Animation;

/// <summary>Steps the running tweens of one world once a step.</summary>
public sealed class TweenRunner(World world)
{
    readonly List<Tween> running = [];
    readonly List<Tween> adding = [];

    public int Count => running.Count + adding.Count;

    /// <summary>
    /// A tween made inside another tween's callback waits here for the next Step, so the loop's
    /// list does not grow under it.
    /// </summary>
    internal void Add(Tween tween) => adding.Add(tween);

    /// <summary>Stops every tween on a target (without completing them).</summary>
    public void StopAll(EngineObject target)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Target == target)
                running[i].Stop();
        for (var i = 0; i < adding.Count; i++)
            if (adding[i].Target == target)
                adding[i].Stop();
    }

    public void Step()
    {
        if (adding.Count > 0)
        {
            running.AddRange(adding);
            adding.Clear();
        }
        var unscaled = world.Clock.UnscaledDeltaTime;
        var scaled = world.Clock.DeltaTime;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            bool alive;
            try
            {
                alive = tween.Advance(unscaled, scaled);
            }
            catch (Exception e)
            {
                world.ReportError(e, null);
                alive = false;
            }
            // Survivors slide to the front in order: with A, B and C running and B done, C takes
            // slot 1 and the last slot is cut.
            if (alive)
                running[kept++] = tween;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
