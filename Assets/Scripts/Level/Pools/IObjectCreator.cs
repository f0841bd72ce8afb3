/*
 * A source of instances, newly built or, through IObjectPool, reused.
 */
namespace App;

public interface IObjectCreator<out T>
{
    T Create();
}
