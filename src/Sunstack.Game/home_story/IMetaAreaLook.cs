namespace Sunstack.Game;

/// <summary>A home area whose renovated look a camera tour applies; <c>unlock_meta_area</c> takes this.</summary>
public interface IMetaAreaLook
{
    void unlock_new_area();
}
