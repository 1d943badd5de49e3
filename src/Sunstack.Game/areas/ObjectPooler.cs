namespace Sunstack.Game;

/// <summary>A guest template holder: each call hands out a fresh copy, never a reused one.</summary>
public sealed class ObjectPooler : Component
{
    public Template? objectToPool;

    /// <summary>
    /// A new inactive copy under this holder. It is built inactive so that the guest's own start-up runs
    /// only once its area has configured and activated it.
    /// </summary>
    public SceneObject? GetPooledObject()
    {
        if (objectToPool == null) return null;
        var copy = objectToPool.Build();
        copy.SetActive(false);
        copy.Transform.SetParent(Transform);
        return copy;
    }
}
