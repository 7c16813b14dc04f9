/*
 * Records lifecycle calls, taps and named calls as "tag:what" lines, so that tests can check what
 * ran and in which order. Scene files and scripts reach its public fields and methods by name, so
 * renaming one breaks JSON and script text that the compiler does not check.
 */
using System.Collections;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

/// <summary>A behaviour that writes what happens to it into a shared journal.</summary>
public sealed class Probe : Behaviour, ITapHandler
{
    /// <summary>
    /// A probe starts with its own list; tests that want one order across several probes assign the
    /// same list to them.
    /// </summary>
    public List<string> Journal = new();
    public string Tag = "";
    public Node? Buddy;
    public int Counter;

    public override void Awake() => Journal.Add($"{Tag}:awake");
    public override void Start() => Journal.Add($"{Tag}:start");
    public override void Update() => Counter++;
    public void OnTap() => Journal.Add($"{Tag}:tap");
    public void Ping() => Journal.Add($"{Tag}:ping");
    public void Hello(string who) => Journal.Add($"{Tag}:hello {who}");
    public void Note(object o) => Journal.Add($"{Tag}:note {o}");
    public void Later() => Journal.Add($"{Tag}:later@{Time:0.###}");

    public void Fail() => throw new InvalidOperationException("boom");

    /// <summary>
    /// It throws only when resumed after the wait, so the error surfaces in a later frame and not
    /// in the call that started it.
    /// </summary>
    public IEnumerator FailLater()
    {
        yield return new WaitForSeconds(0.1f);
        throw new InvalidOperationException("boom later");
    }

    /// <summary>
    /// The three entries show a timed wait followed by a wait of one frame, with the time at which
    /// each step ran.
    /// </summary>
    public IEnumerator Steps()
    {
        Journal.Add($"{Tag}:step0@{Time:0.###}");
        yield return new WaitForSeconds(0.5f);
        Journal.Add($"{Tag}:step1@{Time:0.###} counter {Counter}");
        yield return null;
        Journal.Add($"{Tag}:step2@{Time:0.###}");
    }
}
