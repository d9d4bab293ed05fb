using System.Collections;

namespace TidyRooms.App.Autoplay;

/// <summary>
/// A plan of the bot and the plans it yields, run as one: a step runs until something other than
/// a nested plan is yielded (a frame to wait), as the engine runs nested timed routines.
/// </summary>
internal sealed class NestedRoutine
{
    private readonly Stack<IEnumerator> stack = new();

    public NestedRoutine(IEnumerator root) => stack.Push(root);

    /// <summary>Puts a plan in front of the one running; it runs to its end first.</summary>
    public void Push(IEnumerator plan) => stack.Push(plan);

    public void Clear() => stack.Clear();

    /// <summary>Runs up to the next wait; false once every plan has ended.</summary>
    public bool Step()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            if (top.Current is IEnumerator nested) { stack.Push(nested); continue; }
            return true;
        }
        return false;
    }
}
