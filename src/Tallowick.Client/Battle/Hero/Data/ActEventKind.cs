namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>The phase of a skill's timed event, from the event's place in its timeline.</summary>
public enum ActEventKind
{
    Ready = 0,
    Invoke = 1,
    End = 2,
}
