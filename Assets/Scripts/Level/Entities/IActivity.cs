namespace App;

/// <summary>Something the entity manager runs once per fixed step.</summary>
public interface IActivity
{
    void ProcessUpdate(float delta);
}
