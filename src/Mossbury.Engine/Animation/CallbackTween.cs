namespace Mossbury.Engine.Animation;

/// <summary>A point in a sequence where a call is made.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action action)
        : base(target: null, duration: 0) => OnComplete(action);

    private protected override void Begin()
    {
    }

    private protected override void RenderPass(int pass, float progress)
    {
    }
}
