using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>Reports the overlaps of triggers after each fixed step, and casts lines against them.</summary>
public sealed class Triggers : WorldSystem
{
    private const int Layers = 32;

    private readonly int[] meets = new int[Layers];
    private readonly LiveList<Trigger> running = new(static trigger => ref trigger.RunningPlace);
    private readonly BroadPhase broadPhase;
    private readonly Touches touches = new();
    private int lives;

    public Triggers() => broadPhase = new BroadPhase { Meets = meets };

    public override SystemOrder Order => SystemOrder.Triggers;

    /// <summary>
    /// Lets each of some layers meet each of others. Layers that were never paired pass through each other.
    /// </summary>
    public static void Pair(ReadOnlySpan<int> layers, ReadOnlySpan<int> others)
    {
        var triggers = World.Service<Triggers>();
        int[] meets = triggers.meets;
        foreach (int layer in layers)
        {
            foreach (int other in others)
            {
                meets[layer] |= 1 << other;
                meets[other] |= 1 << layer;
                triggers.broadPhase.Paired |= 1u << layer | 1u << other;
            }
        }
    }

    /// <summary>
    /// The first trigger on a line among the layers whose bits are set, apart from any that it starts in or on.
    /// </summary>
    public static LineHit? LineCast(Vector3 from, Vector3 to, int layerMask)
    {
        var direction = (to - from).Normalized;
        float reach = Vector3.Distance(from, to);
        LineHit? nearest = null;
        foreach (var trigger in World.Service<Triggers>().running)
        {
            if ((layerMask & (1 << trigger.Object.Layer)) == 0) continue;
            if (!LineCasts.Enters(trigger.Volume, from, direction, out float distance, out var normal)) continue;
            if (distance > reach) continue;
            reach = distance;
            nearest = new LineHit(trigger, from + direction * distance, normal, distance);
        }
        return nearest;
    }

    /// <summary>Makes room for so many triggers running at once.</summary>
    internal void Expect(int triggers)
    {
        running.Expect(triggers);
        broadPhase.Expect(triggers);
        touches.Expect(triggers, BroadPhase.PairsFor(triggers));
    }

    internal int Join(Trigger trigger)
    {
        running.Add(trigger);
        broadPhase.Expect(running.Count);
        touches.Expect(running.Count, BroadPhase.PairsFor(running.Count));
        return ++lives;
    }

    internal void Leave(Trigger trigger)
    {
        running.Remove(trigger);
        broadPhase.Remove(trigger);
    }

    /// <summary>How many components had been added to objects anywhere when this step's shapes were placed.</summary>
    private int attachedWhenPlaced;

    protected internal override void FixedStep()
    {
        attachedWhenPlaced = SceneObject.Attachments;
        broadPhase.Begin();
        foreach (var trigger in running)
        {
            if (meets[trigger.Object.Layer] is var layers and not 0) broadPhase.Place(trigger, layers);
            else broadPhase.Remove(trigger);
        }
        broadPhase.Find();

        touches.Begin();
        foreach (ref readonly var contact in CollectionsMarshal.AsSpan(broadPhase.Found))
        {
            if (!IsLive(contact)) continue;

            // A pair is known by the lives of its two, and filed under the one that started later.
            var (earlier, later, place) = contact.FirstLife < contact.SecondLife
                ? (contact.FirstLife, contact.SecondLife, contact.SecondSlot)
                : (contact.SecondLife, contact.FirstLife, contact.FirstSlot);
            touches.Add(earlier, later, place);
            if (!touches.Touched(earlier, later, place)) TellBoth(contact, isEntering: true);
            if (IsLive(contact)) TellBoth(contact, isEntering: false);
        }

        // An earlier contact may have ended a trigger, or even sent it through its pool to some other place.
        bool IsLive(in BroadPhase.Contact contact) =>
            broadPhase.IsLive(contact.FirstSlot, contact.FirstLife)
            && broadPhase.IsLive(contact.SecondSlot, contact.SecondLife);
    }

    private void TellBoth(in BroadPhase.Contact contact, bool isEntering)
    {
        if (MayHear(contact.FirstSlot)) Tell(contact.FirstObject, contact.Second, isEntering);
        if (MayHear(contact.SecondSlot)) Tell(contact.SecondObject, contact.First, isEntering);
    }

    /// <summary>
    /// An object on which nothing would hear of a contact as it was placed comes to have a listener only by being
    /// given a component, perhaps by the handler of an earlier contact: until then it need not be looked at.
    /// </summary>
    private bool MayHear(int slot) => broadPhase.Listened(slot) || SceneObject.Attachments != attachedWhenPlaced;

    private static void Tell(SceneObject heard, Trigger other, bool isEntering)
    {
        if (heard.ContactListeners == 0) return;
        foreach (var component in heard.Components) component.Touch(other, isEntering);
    }
}
