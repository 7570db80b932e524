/*
 * Pins how GlfwFailureGuard.FailureReason sorts log messages: those that mean no window could be
 * opened become a one-line reason with advice, and the rest give null. Each theory holds one side
 * of that split, so a newly handled message belongs in one of them.
 */
using Swish.Desktop.Display;

namespace Swish.Desktop.Tests.Display;

public sealed class GlfwFailureGuardTests
{
    /// <summary>
    /// Rows with an error code expect its description in brackets, without a closing full stop;
    /// rows without a code expect a general sentence instead.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", "the window system could not be reached (X11: Failed to open display :99)")]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "its OpenGL 3.3 context could not be made (GLX: Failed to create context: GLXBadFBConfig)")]
    [InlineData("GLFW: Error: 65542 Description: GLX: No GLXFBConfigs returned", "(GLX: No GLXFBConfigs returned)")]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to create window.", "(X11: Failed to create window)")]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW could not start")]
    [InlineData("GLFW: Failed to initialize Window", "GLFW could not start")]
    public void A_glfw_failure_inside_the_window_opening_becomes_one_line_with_its_reason(string message, string expected)
    {
        var reason = GlfwFailureGuard.FailureReason(message);
        Assert.NotNull(reason);
        Assert.StartsWith("The window could not be opened: ", reason, StringComparison.Ordinal);
        Assert.Contains(expected, reason, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', reason);
        // The advice follows the cause: code 65550 and the message ending in "GLFW" must suggest
        // xvfb-run, the other four rows the graphics driver.
        Assert.Contains(message.Contains("65550", StringComparison.Ordinal) || message.EndsWith("GLFW", StringComparison.Ordinal) ? "xvfb-run" : "graphics driver", reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null is also the answer to a code that is no number, a message cut off after "Error:", and
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position")]
    [InlineData("GLFW: Error: 65547 Description: X11: Standard cursor shape unavailable")]
    [InlineData("GLFW: Error: 65539 Description: Invalid window hint 0x00022008")]
    [InlineData("GLFW: Error: x Description: garbled")]
    [InlineData("GLFW: Error:")]
    [InlineData("TEXTURE: [ID 1] Default texture loaded successfully")]
    [InlineData("")]
    public void Warnings_that_leave_a_window_are_passed_on(string message)
    {
        Assert.Null(GlfwFailureGuard.FailureReason(message));
    }
}
