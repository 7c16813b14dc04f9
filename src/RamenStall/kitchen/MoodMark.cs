using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

/// <summary>
/// A customer's mood as a shape at the corner of its order bubble — a round calm face, a
/// waiting triangle, an angry burst — for players who asked for moods as shapes in the comfort
/// settings, so the mood reads without telling colours or faces apart. Shown while the customer
/// still waits for something; hidden once it is served.
/// </summary>
public sealed class MoodMark : Behaviour
{
    private static readonly string[] Marks = ["Image/comfort#mood_calm", "Image/comfort#mood_wait", "Image/comfort#mood_angry"];

    private const float Size = 46f;

    [NonSerialized] private GuestController? _guest;
    [NonSerialized] private Node? _mark;
    [NonSerialized] private Image? _image;
    [NonSerialized] private int _shown = -1;

    private GuestController Guest => Resolve(ref _guest);

    public override void Update()
    {
        GuestController guest = Guest;
        Node? bubble = guest.Food;
        bool waiting = bubble is { IsDestroyed: false } && bubble.ActiveInHierarchy && !(guest.F_ramen && guest.F_drink);
        int mood = PlayerSettings.MoodShapes && waiting ? Math.Clamp(guest.m_Statues, 0, Marks.Length - 1) : -1;
        if (mood == _shown)
            return;
        _shown = mood;
        if (mood < 0)
        {
            _mark?.SetActive(false);
            return;
        }
        if (_mark == null || _mark.IsDestroyed)
        {
            _mark = bubble!.AddChild("MoodMark");
            _image = _mark.AddComponent<Image>();
            _mark.Size = new Vector2(Size, Size);
        }
        // At the bubble's upper left corner, clear of the order and the hearts.
        _mark.LocalPosition = new Vector3(-bubble!.Size.X / 2 + Size * 0.3f, bubble.Size.Y / 2 - Size * 0.3f, 0);
        _image!.Sprite = Resources.LoadSprite(Marks[mood]);
        _mark.SetActive(true);
    }
}
