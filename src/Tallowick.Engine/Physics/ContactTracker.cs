/*
 * Each physics step this rebuilds the set of touching pairs and compares it with the previous
 * step's set to decide between enter, stay and exit. Sweep contacts come in through
 * AddSweepContact before Step runs; Step then scans every mover, wakes bodies that nothing
 * touches, and reports triggers, then contacts. Because pairs are stored with TryAdd, a sweep
 * contact takes precedence over what the scan finds for the same pair. Each report ends by
 * swapping the current and last dictionaries and clearing the new current one, so anything that
 * reads this step's pairs must run before it.
 */
using System.Numerics;
using Jitter2.Collision;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>
/// Finds, once a physics step, which moving colliders touch what and which sit in triggers, and
/// tells both sides when such a pair begins, lasts and ends.
/// </summary>
internal sealed class ContactTracker(PhysicsSystem system)
{
    /// <summary>Gap in metres within which a body still counts as touching (its skin plus a little).</summary>
    public const float ContactMargin = PhysicsBody.Skin * 2f;

    /// <summary>
    /// Equality is ordered, so (A, B) and (B, A) are different keys. In trigger pairs Self is the
    /// trigger; in contact pairs it is the body's collider.
    /// </summary>
    readonly record struct Pair(Collider Self, Collider Other);

    readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Scratch list shared by all the Tell methods, emptied before and after each use.
    /// </summary>
    readonly List<Component> handlers = [];
    Dictionary<Pair, Contact> contacts = [];
    Dictionary<Pair, Contact> lastContacts = [];
    /// <summary>
    /// Used as a set: the value is always true and only the keys matter.
    /// </summary>
    Dictionary<Pair, bool> triggers = [];
    Dictionary<Pair, bool> lastTriggers = [];

    /// <summary>Notes a touch a body found while sweeping, which it may have left again within the step.</summary>
    public void AddSweepContact(in Contact contact) => contacts.TryAdd(new Pair(contact.Self, contact.Other), contact);

    public void Step(List<Collider> movers)
    {
        for (var i = 0; i < movers.Count; i++)
            Scan(movers[i]);
        WakeUnsupported();
        ReportTriggers();
        ReportContacts();
    }

    void Scan(Collider mover)
    {
        // A collider outside the tree gets no pairs from its own scan.
        if (!mover.Proxy.InTree)
            return;
        var p = mover.Proxy;
        var box = p.WorldBoundingBox;
        // Bodies rest a skin away from what they touch, so the unpadded box could miss a neighbour
        // that still counts as touching.
        box.Min -= new Jitter2.LinearMath.JVector(ContactMargin);
        box.Max += new Jitter2.LinearMath.JVector(ContactMargin);
        candidates.Clear();
        system.QueryBox(candidates, box);
        var mask = system.CollisionMask(mover.Entity.Layer);
        for (var i = 0; i < candidates.Count; i++)
        {
            var other = ((ColliderProxy)candidates[i]).Collider;
            // Colliders of one body or controller never pair with each other. Two null owners do
            // not count as the same owner.
            if (other == mover || (other.Owner is not null && other.Owner == mover.Owner))
                continue;
            // The mask holds one bit per layer: layer 3 is tested with bit value 8.
            if ((mask & (1 << other.Entity.Layer)) == 0)
                continue;
            Test(mover, other);
        }
        candidates.Clear();
    }

    void Test(Collider mover, Collider other)
    {
        var a = mover.Proxy;
        var b = other.Proxy;
        if (mover.IsTrigger || other.IsTrigger)
        {
            if (mover.IsTrigger && other.IsTrigger)
                return;
            // The trigger goes first whichever side was scanned, so two movers that find each
            // other yield one key and are told once.
            if (NarrowPhase.Overlap(a.Shape, b.Shape, a.Orientation, b.Orientation, a.Position, b.Position))
                triggers.TryAdd(mover.IsTrigger ? new Pair(mover, other) : new Pair(other, mover), true);
            return;
        }
        // Contacts need a body on the Self side; a controller's collider takes part only as the
        // other side of a body's pair.
        if (mover.AttachedBody is null)
            return;
        // Negative penetration is a gap. With a margin of 0.01, a gap of 0.005 (-0.005) is a
        // contact and a gap of 0.02 (-0.02) is not.
        if (
            !NarrowPhase.Collision(
                a.Shape,
                b.Shape,
                a.Orientation,
                b.Orientation,
                a.Position,
                b.Position,
                out _,
                out var pointB,
                out var normal,
                out var penetration
            )
            || penetration < -ContactMargin
        )
            return;
        // The normal is negated to meet Contact's rule that it points from the other collider
        // toward Self.
        contacts.TryAdd(new Pair(mover, other), new Contact(mover, other, pointB.ToV(), -normal.ToV()));
    }

    void WakeUnsupported()
    {
        // The marks must be set first, since PhysicsBody.AfterContacts wakes a resting,
        // non-kinematic body that has none. This is how a body starts falling again once its
        // support is gone.
        foreach (var pair in contacts.Keys)
            pair.Self.AttachedBody?.MarkTouched();
        system.WakeUntouchedBodies();
    }

    void ReportTriggers()
    {
        foreach (var pair in triggers.Keys)
            if (lastTriggers.ContainsKey(pair))
                TellTrigger(pair, TriggerEvent.Stay);
            else
                TellTrigger(pair, TriggerEvent.Enter);
        foreach (var pair in lastTriggers.Keys)
            if (!triggers.ContainsKey(pair))
                TellTrigger(pair, TriggerEvent.Exit);
        (lastTriggers, triggers) = (triggers, lastTriggers);
        triggers.Clear();
    }

    void ReportContacts()
    {
        foreach (var (pair, contact) in contacts)
            TellContact(contact, lastContacts.ContainsKey(pair) ? ContactEvent.Stay : ContactEvent.Enter);
        // An ended pair has no fresh contact, so its exit carries the point and normal of the last
        // step it touched.
        foreach (var (pair, contact) in lastContacts)
            if (!contacts.ContainsKey(pair))
                TellContact(contact, ContactEvent.Exit);
        (lastContacts, contacts) = (contacts, lastContacts);
        contacts.Clear();
    }

    enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }

    enum ContactEvent
    {
        Enter,
        Stay,
        Exit,
    }

    void TellTrigger(Pair pair, TriggerEvent kind)
    {
        var trigger = pair.Self;
        var other = pair.Other;
        TellTrigger(trigger.Entity, other, kind);
        // A trigger on a child of a body is heard by both the child's entity and the body's; the
        // test avoids telling one entity twice.
        if (trigger.ReportEntity != trigger.Entity)
            TellTrigger(trigger.ReportEntity, other, kind);
        TellTrigger(other.Entity, trigger, kind);
        if (other.ReportEntity != other.Entity)
            TellTrigger(other.ReportEntity, trigger, kind);
    }

    void TellTrigger(Entity entity, Collider other, TriggerEvent kind)
    {
        if (!EngineObject.Alive(entity))
            return;
        handlers.Clear();
        entity.GetComponents(handlers);
        for (var i = 0; i < handlers.Count; i++)
        {
            // Checked just before each call, so a handler disabled by an earlier one in the list
            // is skipped.
            if (handlers[i] is not ITriggerHandler h || !handlers[i].IsActiveAndEnabled)
                continue;
            try
            {
                if (kind == TriggerEvent.Enter)
                    h.OnTriggerEnter(other);
                else if (kind == TriggerEvent.Stay)
                    h.OnTriggerStay(other);
                else
                    h.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                // Caught per handler, so one that throws does not keep the rest from being told.
                system.Report(e, handlers[i]);
            }
        }
        handlers.Clear();
    }

    void TellContact(in Contact contact, ContactEvent kind)
    {
        TellContact(contact.Self.ReportEntity, contact, kind);
        // An other side with a body hears through pairs where its own collider is Self, so only
        // bodiless ones are told here, with the contact flipped to their view.
        if (contact.Other.AttachedBody is null)
            TellContact(contact.Other.ReportEntity, contact.Flipped, kind);
    }

    void TellContact(Entity entity, in Contact contact, ContactEvent kind)
    {
        if (!EngineObject.Alive(entity))
            return;
        handlers.Clear();
        entity.GetComponents(handlers);
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is not ICollisionHandler h || !handlers[i].IsActiveAndEnabled)
                continue;
            try
            {
                if (kind == ContactEvent.Enter)
                    h.OnCollisionEnter(contact);
                else if (kind == ContactEvent.Stay)
                    h.OnCollisionStay(contact);
                else
                    h.OnCollisionExit(contact);
            }
            catch (Exception e)
            {
                system.Report(e, handlers[i]);
            }
        }
        handlers.Clear();
    }

    /// <summary>Tells a body's entity that it came to rest.</summary>
    public void TellRest(PhysicsBody body)
    {
        // PhysicsBody calls this after Sleep, so a handler that pushes the body here wakes it
        // again.
        handlers.Clear();
        body.Entity.GetComponents(handlers);
        for (var i = 0; i < handlers.Count; i++)
            if (handlers[i] is ICollisionHandler h && handlers[i].IsActiveAndEnabled)
            {
                try
                {
                    h.OnCameToRest();
                }
                catch (Exception e)
                {
                    system.Report(e, handlers[i]);
                }
            }
        handlers.Clear();
    }
}
