namespace Kickstand.Desktop;

/// <summary>One sound being mixed: a source's clip or a one-shot, with its own read position in clip frames.</summary>
internal sealed class MixVoice
{
    public double Cursor;
    public float Gain;
    public float Pan;
    public bool Started;
    public bool Finished;
    public long SeenInPass;

    public void Reset(double cursor)
    {
        Cursor = cursor;
        Gain = 0f;
        Pan = 0f;
        Started = false;
        Finished = false;
    }
}
