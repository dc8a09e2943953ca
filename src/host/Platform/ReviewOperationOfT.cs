namespace Nokuru.Host.Platform;

/// <summary>A review step that yields a result when it succeeds.</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    /// <summary>The result; null until the step has succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>Ends the step with <paramref name="result"/>, no error.</summary>
    public void Complete(T result)
    {
        if (IsDone) return;
        Result = result;
        Complete();
    }
}
