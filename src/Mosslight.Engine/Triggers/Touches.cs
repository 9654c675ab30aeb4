namespace Mosslight.Engine;

/// <summary>
/// The pairs that touched in the step before and those that touch in this one, each filed under the place of the
/// later of its two, with the lives of the earlier ones that it touched. The contacts of a step come in the order of
/// the later one placed, so both steps' records are read and written in that order, side by side, rather than looked
/// up at random among all the pairs of the crowd.
/// </summary>
internal sealed class Touches
{
    private Record[] before = new Record[64], now = new Record[64];
    private int[] partnersBefore = new int[64], partnersNow = new int[64];
    private int count;
    private int step;

    /// <summary>Makes room for so many places, and for the pairs that so many shapes make.</summary>
    public void Expect(int places, int pairs)
    {
        if (now.Length < places) Grow(2 * places);
        if (partnersNow.Length < pairs) GrowPartners(2 * pairs);
    }

    /// <summary>What was touching becomes what touched before; nothing touches yet.</summary>
    public void Begin()
    {
        (before, now) = (now, before);
        (partnersBefore, partnersNow) = (partnersNow, partnersBefore);
        count = 0;
        step++;
    }

    /// <summary>Whether these two touched in the step before.</summary>
    public bool Touched(int earlierLife, int laterLife, int laterPlace)
    {
        if (laterPlace >= before.Length) return false;
        ref readonly var record = ref before[laterPlace];
        if (record.Step != step - 1 || record.Life != laterLife) return false;
        foreach (int life in partnersBefore.AsSpan(record.Start, record.Count))
        {
            if (life == earlierLife) return true;
        }
        return false;
    }

    /// <summary>
    /// Notes that two touch in this step. The pairs of one later shape come one after the other, as the contacts do.
    /// </summary>
    public void Add(int earlierLife, int laterLife, int laterPlace)
    {
        if (laterPlace >= now.Length) Grow(2 * laterPlace + 2);
        if (count == partnersNow.Length) GrowPartners(2 * count);
        ref var record = ref now[laterPlace];
        if (record.Step != step || record.Life != laterLife) record = new Record(laterLife, step, count, 0);
        else if (record.Start + record.Count != count)
        {
            // Should its pairs ever come apart, those noted so far move up to the end, where this one goes.
            if (count + record.Count >= partnersNow.Length) GrowPartners(2 * (count + record.Count));
            partnersNow.AsSpan(record.Start, record.Count).CopyTo(partnersNow.AsSpan(count));
            (record.Start, count) = (count, count + record.Count);
        }
        partnersNow[count++] = earlierLife;
        record.Count++;
    }

    private void Grow(int places)
    {
        Array.Resize(ref before, places);
        Array.Resize(ref now, places);
    }

    private void GrowPartners(int pairs)
    {
        Array.Resize(ref partnersBefore, pairs);
        Array.Resize(ref partnersNow, pairs);
    }

    /// <summary>The life of the one at a place in a step, and where the lives of its earlier partners lie.</summary>
    private record struct Record(int Life, int Step, int Start, int Count);
}
