namespace Sunstack.Game.Scenes;

/// <summary>The seafood kitchen as built: the drop point, the cooker and the switched-off table upgrade.</summary>
public sealed record SeafoodKitchenParts(Seafood_collect DropPoint, Seafood_controller Cooker, Upgrade_Food_table TableUpgrade);
