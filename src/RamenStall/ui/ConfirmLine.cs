using RamenStall.Engine;

namespace RamenStall.Ui;

/// <summary>One line of amounts in a question: its caption ("It costs"), the money's picture and the amount.</summary>
public readonly record struct ConfirmLine(string Caption, Sprite? Icon, string Amount);
