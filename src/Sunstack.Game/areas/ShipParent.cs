namespace Sunstack.Game;

/// <summary>Holds the rooms and restaurant areas for the guests it is handed to.</summary>
public sealed class ShipParent : Component
{
    public RoomsArea? roomsArea;
    public RestaurantArea? restaurantArea;
}
