namespace Sunstack.Game;

/// <summary>The home's areas in order; at the start it wakes the current one and starts its offers.</summary>
public class meta_level_manager : Component
{
    public const string ActiveAreaKey = "CurrentActiveArea";
    public const string FirstActiveArea = "Living_Room_Level";

    public string firstActiveArea = FirstActiveArea;
    public unlock_sequence_manager[] _unlock_Sequence_Manager = [];

    protected override void OnStart()
    {
        var current = Prefs.GetString(ActiveAreaKey, firstActiveArea);
        int index = Array.FindIndex(_unlock_Sequence_Manager, m => m != null && m.Key == current);
        if (index < 0)
        {
            Log.Warning("some error is there in meta_level_manager ");
            return;
        }
        // The areas reached so far stand in the house; the ones still ahead appear on their tour.
        for (int i = 0; i <= index; i++)
            _unlock_Sequence_Manager[i].Owner.SetActive(true);
        var area = _unlock_Sequence_Manager[index];
        area.Enabled = true;
        area.starting_unlocker_sequence();
    }
}
