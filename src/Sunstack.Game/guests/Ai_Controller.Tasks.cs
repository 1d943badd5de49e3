namespace Sunstack.Game;

// The guest's own helper task: posted into one helper's list, and taken out again when the need is met
// or when the guest goes away with it still open, so that no helper serves a guest who is gone.
public partial class Ai_Controller
{
    List<HelperTaskStructure>? postedTo;

    void PostTask(List<HelperTaskStructure>? helperTasks, HelperTaskStructure task)
    {
        currentTask = task;
        postedTo = helperTasks;
        helperTasks?.Add(task);
    }

    void WithdrawTask()
    {
        postedTo?.Remove(currentTask);
        postedTo = null;
    }

    protected override void OnDisable() => WithdrawTask();
}
