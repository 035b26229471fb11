namespace Kestrafel.Screens;

/// <summary>Types a label's text out with a beep. Lines break as they do in the finished text, so no word jumps.</summary>
public sealed class TalkDialogText(Label textMesh) : Component
{
    private const float TimeBetweenCharacter = 0.02f;
    private const int SoundRate = 3;

    private int length;
    private float waited;

    public bool IsTyping => textMesh.VisibleCharacters < length;

    public void SetTextString(string text)
    {
        textMesh.Text = text;
        textMesh.VisibleCharacters = length = 0;
    }

    public void ShowTalkText()
    {
        length = RichText.Parse(textMesh.Text).Sum(piece => piece.Text.Length);
        (textMesh.VisibleCharacters, waited) = (0, 0);
    }

    protected override void Update()
    {
        for (waited += Time.Delta; IsTyping && waited >= TimeBetweenCharacter; waited -= TimeBetweenCharacter)
            AddCharacterToTalkText();
    }

    private void AddCharacterToTalkText()
    {
        if (textMesh.VisibleCharacters % SoundRate == 0)
            Sound.Play("DialogBeep");
        textMesh.VisibleCharacters++;
    }
}
