namespace Sunstack.Engine;

/// <summary>The kind a value was stored with; a read of another kind returns the caller's default.</summary>
public enum PrefKind { Int = 0, Float = 1, String = 2 }
