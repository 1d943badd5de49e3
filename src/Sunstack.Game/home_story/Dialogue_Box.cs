using System.Collections;
using System.Globalization;
using System.Text;

namespace Sunstack.Game;

/// <summary>
/// A speech bubble over its speaker: types one of the speaker's lines a character at a time, can be
/// skipped to the whole line, and remembers in the store which line comes next.
/// </summary>
public class Dialogue_Box : Component
{
    const float AnimatorDelay = 0.05f;

    public DialogueBoxType dialogueBoxType;
    public int boxId;
    public Text? textComp;
    public float charWaitTime = 0.03f;
    public Animator? animator;
    public SkipDialogue? skipDialogueController;

    public string key => "DialogueBox_" + boxId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The speaker's next line, as stored.</summary>
    public int NextIndex
    {
        get => Prefs.GetInt(key, 0);
        set => Prefs.SetInt(key, value);
    }

    protected override void OnEnable()
    {
        if (textComp != null) textComp.text = "";
        CallLater(nameof(EnableAnimator), AnimatorDelay);
    }

    protected override void OnDisable()
    {
        CancelCallLater(nameof(EnableAnimator));
        if (animator != null) animator.Enabled = false;
    }

    public void EnableAnimator()
    {
        if (animator != null) animator.Enabled = true;
    }

    /// <summary>Types a line and ends when it is whole; −1 types the stored next line.</summary>
    public IEnumerator startDialogue(int index)
    {
        if (index != -1)
            NextIndex = index;
        if (textComp != null) textComp.text = "";
        skipDialogueController?.Owner.SetActive(true);
        yield return TypeLine();
    }

    IEnumerator TypeLine()
    {
        int index = NextIndex;
        // A damaged or stale index has no line: the bubble stays empty rather than showing another line.
        if (LineAt(index) is not { } line)
        {
            skipDialogueController?.Owner.SetActive(false);
            yield break;
        }
        var typed = new StringBuilder(line.Length);
        foreach (char c in line)
        {
            if (skipDialogueController is { skipDialogue: true })
                break;
            typed.Append(c);
            if (textComp != null) textComp.text = typed.ToString();
            yield return Wait.Seconds(charWaitTime);
        }
        if (skipDialogueController != null) skipDialogueController.skipDialogue = false;
        if (textComp != null && textComp.text != line) textComp.text = line;
        NextIndex = index + 1;
        skipDialogueController?.Owner.SetActive(false);
    }

    string? LineAt(int index) =>
        Utils.playerDialogues.TryGetValue(dialogueBoxType, out var lines) && index >= 0 && index < lines.Count ? lines[index] : null;
}
