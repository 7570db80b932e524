namespace Swish.Engine.Physics;

/// <summary>
/// Implemented by components on a rigid body's object to hear its contacts. Enter comes once per touching object
/// (however many shapes touch), on the first physics step with a real push; stay on every later step while the
/// push lasts; exit on the first step without one.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(in Contact contact);

    void OnContactStay(in Contact contact);

    void OnContactExit(in Contact contact)
    {
    }
}
