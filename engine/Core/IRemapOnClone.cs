namespace TidyRooms.Engine;

/// <summary>A field value that the cloner rebuilds for the clone, pointing references into the copied tree.</summary>
internal interface IRemapOnClone
{
    object CloneRemapped(Func<EngineObject, EngineObject> map);
}
