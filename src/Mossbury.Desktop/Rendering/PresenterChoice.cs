using Mossbury.Desktop.Window;

namespace Mossbury.Desktop.Rendering;

/// <summary>
/// Makes the window with the way of drawing that suits the machine: OpenGL when a GPU draws it; Skia's own
/// rasteriser when OpenGL is missing or is itself done on the CPU, since that is faster and lighter.
/// </summary>
public static class PresenterChoice
{
    /// <returns>The window and its presenter, or nulls with the reason when no window can be made.</returns>
    public static (GameWindow? Window, IPresenter? Presenter) Open(RendererChoice choice, TextWriter complaints, out string? problem)
    {
        SoftwarePresenter.PrepareHints();
        // Without a GPU device OpenGL could only be emulated on the CPU: not worth loading it to find that out.
        if (choice == RendererChoice.OpenGl || (choice == RendererChoice.Auto && GpuDevices.MayExist()))
        {
            GlPresenter.PrepareAttributes();
            var glWindow = GameWindow.Create(openGl: true, out problem);
            if (glWindow is not null)
            {
                var gl = GlPresenter.TryCreate(glWindow, out problem);
                if (gl is not null && (choice == RendererChoice.OpenGl || !gl.IsSoftwareRasteriser))
                {
                    return (glWindow, gl);
                }

                gl?.Dispose();
                glWindow.Dispose();
            }

            if (choice == RendererChoice.OpenGl)
            {
                complaints.WriteLine($"mossbury: OpenGL cannot be used here ({problem}), so the game draws in software");
            }
        }

        var window = GameWindow.Create(openGl: false, out problem);
        return window is null ? (null, null) : (window, new SoftwarePresenter(window));
    }
}
