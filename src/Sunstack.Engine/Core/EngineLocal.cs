namespace Sunstack.Engine;

/// <summary>
/// State a game would keep in statics, kept with each engine instead: every engine has its own value, made
/// on first use and gone with the engine, so two engines (two tests side by side) never share it. A static
/// reads it through the engine running on the calling thread.
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    readonly int slot = Engine.NewLocalSlot();
    readonly Func<T> create;

    public EngineLocal(Func<T> create) => this.create = create;

    /// <summary>The value of the engine running on this thread.</summary>
    public T Value => For(Engine.Current ?? throw new InvalidOperationException("No engine is running."));

    public T For(Engine engine) => engine.Local(slot, create);
}
