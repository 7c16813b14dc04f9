using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Kitchen;

/// <summary>
/// The four places at the counter and the customers in them. <see cref="Seat"/> and
/// <see cref="Free"/> are the only ways in and out, so the count of customers is always the count
/// of taken places, and a customer can only ever free its own place.
/// </summary>
public sealed class Counter
{
    public const int Places = 4;

    private readonly Node?[] _guests = new Node?[Places];
    private readonly bool[] _taken = new bool[Places];
    private readonly Vector3[] _positions = new Vector3[Places];

    /// <summary>The four places spread evenly over a canvas <paramref name="canvasWidth"/> wide, 48 units below the container's origin.</summary>
    public Counter(float canvasWidth)
    {
        for (int i = 0; i < Places; i++)
            _positions[i] = new Vector3(canvasWidth * 0.25f * 0.5f * (2 * i + 1) - 0.5f * canvasWidth, -48f, 0f);
    }

    /// <summary>Customers at the counter now.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (bool t in _taken)
                if (t)
                    n++;
            return n;
        }
    }

    public bool IsTaken(int place) => place is >= 0 and < Places && _taken[place];

    /// <summary>The customer at <paramref name="place"/>, or null when it is free.</summary>
    public Node? At(int place) => place is >= 0 and < Places ? _guests[place] : null;

    /// <summary>Where place <paramref name="place"/> is, in the customer container's design units.</summary>
    public Vector3 Position(int place) => _positions[place];

    /// <summary>The place <paramref name="guest"/> sits at, or −1.</summary>
    public int PlaceOf(Node guest) => Array.IndexOf(_guests, guest);

    /// <summary>Takes <paramref name="place"/> for <paramref name="guest"/> (null when the template could not be made: the place still counts).</summary>
    public void Seat(Node? guest, int place)
    {
        if (_taken[place])
            throw new InvalidOperationException($"place {place} at the counter is taken already");
        _taken[place] = true;
        _guests[place] = guest;
    }

    /// <summary>
    /// Frees <paramref name="place"/> when <paramref name="guest"/> holds it; a customer that left
    /// already (or never sat there) frees nothing, so no place is ever freed twice.
    /// </summary>
    public bool Free(int place, Node guest)
    {
        if (!IsTaken(place) || (_guests[place] != null && _guests[place] != guest))
            return false;
        _taken[place] = false;
        _guests[place] = null;
        return true;
    }
}
