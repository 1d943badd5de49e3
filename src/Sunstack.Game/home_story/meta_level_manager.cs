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
            // A stored name of no area here would block every purchase for good: the renovation goes on
            // with the first area not completed, which becomes the current one.
            index = FirstNotCompleted();
            if (index < 0)
                return;
            Prefs.SetString(ActiveAreaKey, _unlock_Sequence_Manager[index].Key);
        }
        // The areas reached so far stand in the house; the ones still ahead appear on their tour.
        for (int i = 0; i <= index; i++)
            _unlock_Sequence_Manager[i]?.Owner.SetActive(true);
        var area = _unlock_Sequence_Manager[index];
        area.Enabled = true;
        area.starting_unlocker_sequence();
    }

    /// <summary>The first area not completed; the last one when every area is (it stays current once done).</summary>
    int FirstNotCompleted()
    {
        int last = -1;
        for (int i = 0; i < _unlock_Sequence_Manager.Length; i++)
        {
            if (_unlock_Sequence_Manager[i] == null)
                continue;
            if (!_unlock_Sequence_Manager[i].IsCompleted)
                return i;
            last = i;
        }
        return last;
    }
}
