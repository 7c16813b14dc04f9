using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>
/// The question a screen asks before a paid or destructive action ("Prefabs/ConfirmDlg"): what it
/// costs, what it gives back, and the two answers. "Yes" closes the question and sends the asker's
/// message to the asker's node, as a button would; "No" only closes it. The backdrop takes every
/// other tap, so nothing beneath can be pressed while the question is open.
/// </summary>
public sealed class ConfirmDlgController : Behaviour
{
    public Node? Dlg;
    public Label? Question;
    public Node? CostRow;
    public Node? GainRow;
    public Node? YesBtn;
    public Node? NoBtn;

    /// <summary>Where the answer "yes" goes, and under what name.</summary>
    public Node? ReplyTo;

    public string YesMessage = "";

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>
    /// Opens the question. <paramref name="cost"/> and <paramref name="gain"/> are the two lines of
    /// amounts; a line without a caption is hidden.
    /// </summary>
    public void Ask(string question, ConfirmLine cost, ConfirmLine gain, string yes, string no, Node replyTo, string yesMessage)
    {
        ReplyTo = replyTo;
        YesMessage = yesMessage;
        if (Question != null)
            Question.Text = question;
        // Arabic reads the caption first, from the right: the amounts go to the left.
        bool rightToLeft = GameData.LanguageIndex == 2;
        Fill(CostRow, cost, rightToLeft);
        Fill(GainRow, gain, rightToLeft);
        SetWord(YesBtn, yes);
        SetWord(NoBtn, no);
        if (YesBtn != null)
            ButtonWiring.Wire(YesBtn, Node, nameof(OnYesBtnClick));
        if (NoBtn != null)
            ButtonWiring.Wire(NoBtn, Node, nameof(OnNoBtnClick));
        ShortNote.Hide(Scene);
        Node.SetActive(true);
        if (Dlg != null)
            GameData.ScaleAnimation(Dlg, 0.2f, 0.7f, 1f);
    }

    public void OnYesBtnClick()
    {
        (Node? replyTo, string message) = (ReplyTo, YesMessage);
        Close();
        if (replyTo != null && message.Length > 0)
            replyTo.SendMessage(message);
    }

    public void OnNoBtnClick() => Close();

    /// <summary>Withdraws the question without an answer.</summary>
    public void Close()
    {
        Node.SetActive(false);
        ReplyTo = null;
        YesMessage = "";
    }

    private static void Fill(Node? row, ConfirmLine line, bool rightToLeft)
    {
        if (row == null)
            return;
        row.SetActive(line.Caption.Length > 0);
        Node? caption = row.FindChild("Caption");
        Node? pill = row.FindChild("Pill");
        if (caption?.GetComponent<Label>() is Label text)
            text.Text = line.Caption;
        if (caption != null && pill != null)
        {
            float x = MathF.Abs(pill.LocalPosition.X);
            float cx = MathF.Abs(caption.LocalPosition.X);
            pill.LocalPosition = new Vector3(rightToLeft ? -x : x, pill.LocalPosition.Y, 0);
            caption.LocalPosition = new Vector3(rightToLeft ? cx : -cx, caption.LocalPosition.Y, 0);
        }
        DialogKit.SetSprite(pill?.FindChild("Icon"), line.Icon);
        if (pill?.FindChild("Amount")?.GetComponent<Label>() is Label amount)
            amount.Text = line.Amount;
    }

    private static void SetWord(Node? button, string word)
    {
        if (button?.FindChild("Word")?.GetComponent<Label>() is Label label)
            label.Text = word;
    }
}
