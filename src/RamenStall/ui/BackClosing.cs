using RamenStall.Engine;

namespace RamenStall.Ui;

/// <summary>
/// Marks a dialog or panel that the back key (Escape) closes: the key presses the dialog's own
/// <see cref="Button"/>, exactly as a click on it would (its sound, its handler, its saving), or
/// with no button just hides the panel. A lesson's overlay <see cref="Holds"/> the key instead: the
/// guide waits for the tap she asks for. Of several open, the one drawn on top answers.
/// </summary>
public sealed class BackClosing : Behaviour
{
    /// <summary>The control the back key presses (the dialog's close, continue or menu button); none hides the panel.</summary>
    public Node? Button;

    /// <summary>While this is open the back key does nothing at all.</summary>
    public bool Holds;

    /// <summary>
    /// Lets the topmost open panel of <paramref name="scene"/> answer the back key. False when none is
    /// open, so the screen does its own back step.
    /// </summary>
    public static bool PressTopmost(Scene scene)
    {
        BackClosing? top = Topmost(scene);
        if (top == null)
            return false;
        top.Press();
        return true;
    }

    /// <summary>The open panel drawn on top (the one the back key would answer), or null when none is open.</summary>
    public static BackClosing? Topmost(Scene scene)
    {
        BackClosing? top = null;
        foreach (Node root in scene.Roots)
            FindTopmost(root, ref top);
        return top;
    }

    private static void FindTopmost(Node node, ref BackClosing? top)
    {
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<BackClosing>() is BackClosing panel && !panel.IsDestroyed)
        {
            top = panel;
            // What a lesson shows inside its overlay (a live copy of a dialog) is not the player's to close.
            if (panel.Holds)
                return;
        }
        foreach (Node child in node.Children)
            FindTopmost(child, ref top);
    }

    private void Press()
    {
        if (Holds)
            return;
        if (Button is { IsDestroyed: false, ActiveInHierarchy: true } button && button.GetComponent<ITapHandler>() is ITapHandler tap)
        {
            tap.OnTap();
            return;
        }
        Node.SetActive(false);
    }
}
