/*
 * Hands a pointer event to the components of one scene object that implement the matching handler
 * interface. Each public method pairs an interface with its own reused buffer and a static lambda
 * that makes the call, and Deliver does the shared work of collecting, filtering and calling. The
 * buffers are instance state, filled and emptied within a delivery.
 */
namespace Tamsel.Engine.Input;

/// <summary>
/// Delivers world pointer callbacks to the running components of one object, in component order.
/// Buffers are reused, so a delivery allocates nothing; under
/// <see cref="GameHost.CatchComponentExceptions"/> a throwing handler is reported and the rest still run.
/// </summary>
internal sealed class WorldPointerCallbacks(GameHost host)
{
    private readonly List<IPointerDownHandler> down = new();
    private readonly List<IPointerUpHandler> up = new();
    private readonly List<IPointerClickHandler> click = new();
    private readonly List<IPointerEnterHandler> enter = new();
    private readonly List<IPointerOverHandler> over = new();
    private readonly List<IPointerExitHandler> exit = new();

    public void Down(SceneObject target, PointerEventData data) => Deliver(target, down, data, static (h, d) => h.OnPointerDown(d));

    public void Up(SceneObject target, PointerEventData data) => Deliver(target, up, data, static (h, d) => h.OnPointerUp(d));

    public void Click(SceneObject target, PointerEventData data) => Deliver(target, click, data, static (h, d) => h.OnPointerClick(d));

    public void Enter(SceneObject target, PointerEventData data) => Deliver(target, enter, data, static (h, d) => h.OnPointerEnter(d));

    public void Over(SceneObject target, PointerEventData data) => Deliver(target, over, data, static (h, d) => h.OnPointerOver(d));

    public void Exit(SceneObject target, PointerEventData data) => Deliver(target, exit, data, static (h, d) => h.OnPointerExit(d));

    private void Deliver<T>(SceneObject target, List<T> buffer, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        // An object that is in no scene gets no callbacks.
        if (target.Scene == null)
            return;
        // An exception that is not caught below skips the final clear, so leftovers are dropped
        // here first.
        buffer.Clear();
        target.GetComponents(buffer);
        for (var i = 0; i < buffer.Count; i++)
        {
            var handler = buffer[i];
            // Checked just before each call, so a component disabled by an earlier handler in this
            // delivery is skipped.
            if (handler is not Component { IsActiveAndEnabled: true } component)
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e) when (host.CatchComponentExceptions)
            {
                host.ReportComponentException(component, e);
            }
        }
        // Lets go of the components so the buffer does not keep them alive between events.
        buffer.Clear();
    }
}
