using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Reusable instances of T: released ones wait on a stack and are handed out again before new ones are made.</summary>
public class ObjectPool_Mobile<T> where T : class, new()
{
    readonly Stack<T> m_Stack = new();
    readonly Action<T> m_ActionOnGet;
    readonly Action<T> m_ActionOnRelease;
    readonly Log log;

    /// <summary>Errors go to the given log, or to the running game's when none is given.</summary>
    public ObjectPool_Mobile(Action<T> actionOnGet, Action<T> actionOnRelease, Log log = null)
    {
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
        this.log = log;
    }

    /// <summary>Elements ever made by this pool.</summary>
    public int countAll { get; private set; }
    public int countActive => countAll - countInactive;
    public int countInactive => m_Stack.Count;

    public T Get()
    {
        T element;
        if (m_Stack.Count > 0) element = m_Stack.Pop();
        else { element = new T(); countAll++; }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.Count > 0 && ReferenceEquals(m_Stack.Peek(), element))
        {
            (log ?? GameRuntime.Current?.Log)?.Error("Internal error. Trying to destroy object that is already released to pool.");
            return; // pushing it twice would hand the same element to two users
        }
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
