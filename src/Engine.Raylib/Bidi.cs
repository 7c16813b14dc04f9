namespace RamenStall.Engine.Raylib;

/// <summary>
/// Embedding levels for one paragraph, following the Unicode bidirectional algorithm's implicit
/// rules (no explicit embeddings: the game's texts carry none). Even levels read left to right,
/// odd levels right to left; numbers inside Arabic keep their digits in reading order.
/// </summary>
public static class Bidi
{
    /// <summary>0 for a paragraph whose first strong letter reads left to right (or has none), 1 otherwise.</summary>
    public static int ParagraphLevel(ReadOnlySpan<BidiClass> classes)
    {
        foreach (BidiClass c in classes)
        {
            if (c == BidiClass.L)
                return 0;
            if (c == BidiClass.R)
                return 1;
        }
        return 0;
    }

    /// <summary>Resolves the levels of <paramref name="classes"/> (one paragraph) into <paramref name="levels"/>.</summary>
    public static void ResolveLevels(ReadOnlySpan<BidiClass> classes, int paragraphLevel, Span<byte> levels)
    {
        int n = classes.Length;
        Span<BidiClass> t = n <= 512 ? stackalloc BidiClass[n] : new BidiClass[n];
        classes.CopyTo(t);
        BidiClass sos = paragraphLevel == 0 ? BidiClass.L : BidiClass.R;

        // W1: marks take the class of what they sit on.
        for (int i = 0; i < n; i++)
            if (t[i] == BidiClass.NSM)
                t[i] = i == 0 ? sos : t[i - 1];

        // W2: European digits after Arabic letters behave as Arabic numbers.
        BidiClass lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.R)
                t[i] = BidiClass.AN;
        }

        // W4: one separator between two numbers of the same kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            if (t[i] == BidiClass.ES && t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN)
                t[i] = BidiClass.EN;
            else if (t[i] == BidiClass.CS && t[i - 1] == t[i + 1] && t[i - 1] is BidiClass.EN or BidiClass.AN)
                t[i] = t[i - 1];
        }

        // W5: currency and percent signs next to digits belong to the number.
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET)
                continue;
            int j = i;
            while (j < n && t[j] == BidiClass.ET)
                j++;
            bool touchesNumber = (i > 0 && t[i - 1] == BidiClass.EN) || (j < n && t[j] == BidiClass.EN);
            if (touchesNumber)
                for (int k = i; k < j; k++)
                    t[k] = BidiClass.EN;
            i = j - 1;
        }

        // W6: leftover separators are plain neutrals.
        for (int i = 0; i < n; i++)
            if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                t[i] = BidiClass.ON;

        // W7: digits in left-to-right context are simply left-to-right.
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
                t[i] = BidiClass.L;
        }

        // N1, N2: neutrals between two runs of one direction take it, otherwise the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i]))
                continue;
            int j = i;
            while (j < n && IsNeutral(t[j]))
                j++;
            BidiClass before = i == 0 ? sos : Strong(t[i - 1]);
            BidiClass after = j == n ? sos : Strong(t[j]);
            BidiClass resolved = before == after ? before : sos;
            for (int k = i; k < j; k++)
                t[k] = resolved;
            i = j - 1;
        }

        // I1, I2.
        for (int i = 0; i < n; i++)
        {
            int level = paragraphLevel;
            if ((level & 1) == 0)
                level += t[i] switch { BidiClass.R => 1, BidiClass.AN or BidiClass.EN => 2, _ => 0 };
            else
                level += t[i] is BidiClass.L or BidiClass.EN or BidiClass.AN ? 1 : 0;
            levels[i] = (byte)level;
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.WS or BidiClass.ON or BidiClass.B;

    private static BidiClass Strong(BidiClass c) => c is BidiClass.EN or BidiClass.AN ? BidiClass.R : c;

    /// <summary>
    /// Visual order of runs with the given levels (rule L2): from the highest level down to the
    /// lowest odd level, every stretch at that level or above is reversed.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> runLevels, Span<int> order)
    {
        int n = runLevels.Length;
        for (int i = 0; i < n; i++)
            order[i] = i;
        if (n == 0)
            return;
        int highest = 0, lowestOdd = int.MaxValue;
        foreach (byte l in runLevels)
        {
            highest = Math.Max(highest, l);
            if ((l & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, l);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (runLevels[order[i]] < level)
                    continue;
                int j = i;
                while (j < n && runLevels[order[j]] >= level)
                    j++;
                order.Slice(i, j - i).Reverse();
                i = j;
            }
        }
    }
}
